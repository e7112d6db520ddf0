/// <summary>Swallows the presses on its node, so that one that slips off the popup can't close it.</summary>
public sealed class SettingsTouchManager : Component, IPressHandler
{
    public Node? uiImage;
}
