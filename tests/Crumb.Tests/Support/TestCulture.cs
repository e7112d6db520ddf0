using System.Globalization;
using System.Runtime.CompilerServices;

namespace Crumb.Tests;

/// <summary>The game writes numbers in the machine's way. Tests read them in one way, unless they choose another.</summary>
internal static class TestCulture
{
    [ModuleInitializer]
    public static void Fix() => CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
}
