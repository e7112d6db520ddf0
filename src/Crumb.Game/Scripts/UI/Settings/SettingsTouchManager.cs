/// <summary>Takes the presses on its node and does nothing with them, so that one that slips off the popup can't close it.</summary>
public sealed class SettingsTouchManager : Component, IPressHandler;
