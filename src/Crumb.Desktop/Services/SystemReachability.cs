/*
 * Asks at each read whether a network is up, not whether the internet answers.
 */
using System.Net.NetworkInformation;

namespace Crumb.Desktop;

public sealed class SystemReachability : IReachability
{
    public bool IsOnline => NetworkInterface.GetIsNetworkAvailable();
}
