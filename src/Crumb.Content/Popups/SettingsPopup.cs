/*
 * Builds the settings screen, hidden at first, and puts the gear that opens it on the given HUD.
 * Each setting is a row from AddRow, which AddVolume or AddSwitch then fills with a control, and
 * the finished controls become fields of a SettingsCanvas. That canvas supplies the handlers for
 * quitting, closing and opening, so it has to exist before those three buttons are added.
 */
using Core.UI.Toggles;
using UI.Settings;

namespace Crumb.Content;

/// <summary>The settings popup and the gear that opens it, the same at home and in the levels.</summary>
public static class SettingsPopup
{
    public const string ButtonName = "SettingsButton";

    private const float CardWidth = 900;

    public static void Add(Scene scene, Node hud)
    {
        var root = scene.AddCanvas("Settings", Layer.Settings);
        // The dimmer takes its name from a constant of SettingsCanvas, so keep using the constant
        // here rather than a literal of the same text.
        root.AddDimmer(SettingsCanvas.Backdrop);
        root.AddRays(Place.Center(1900, 1900), Color.White.WithAlpha(0.16f));
        var card = root.AddCard("Card", "Settings", Place.Center(0, 10, CardWidth, 960));
        card.Add(new SettingsTouchManager());

        var settings = root.Add(new SettingsCanvas
        {
            musicSlider = AddVolume(AddRow(card, "Music", "settings/music", 215), Palette.Pink),
            sfxSlider = AddVolume(AddRow(card, "Sounds", "settings/sound", 400), Palette.Sky),
            toggle = AddSwitch(AddRow(card, "Vibration", "settings/vibration", 585).Row),
        }).Hidden();
        card.AddTextButton("Quit", "Quit game", Place.Top(CardWidth / 2, 790, 460, 140), settings.QuitApplication, "pink");
        card.AddCloseButton(settings.CloseCanvas);
        hud.AddIconButton(ButtonName, "ui/gear", Place.Top(996, 80, 116, 116), settings.OpenCanvas);
    }

    /// <summary>
    /// Returns the icon as well as the row because a volume slider swaps the icon's sprite; the
    /// switch needs just the row. Rows are 165 high and the callers place them 185 apart, which
    /// leaves a gap of 20.
    /// </summary>
    private static (Node Row, Image Icon) AddRow(Node card, string title, string icon, float y)
    {
        var row = card.AddPicture(title, "ui/well", Place.Top(CardWidth / 2, y, CardWidth - 120, 165)).Node;
        var picture = row.AddPicture("Icon", icon, Place.From(0, 0.5f, 78, -4, 104, 104));
        row.AddText("Title", title, Place.From(0, 0.5f, 290, -4, 290, 70), TextStyle.Plain(52).Left);
        return (row, picture);
    }

    /// <summary>A volume slider, whose row's icon shows as silent at 0.</summary>
    private static Slider AddVolume((Node Row, Image Icon) row, Color color)
    {
        var area = row.Row.AddHitArea("Slider", Place.From(1, 0.5f, -225, -4, 430, 130)).Node;
        var fill = area.AddBar("Track", Place.Center(380, 56), color);
        // The handle's travel is 330 wide inside a track of 380, so it ends 25 short of the track
        // on either side.
        var handle = area.AddArea("Travel", Place.Center(330, 0)).AddPicture("Handle", "settings/knob", Place.Center(84, 84));
        var slider = area.Add(new Slider { Fill = fill, Handle = handle.RectNode, Value = 1 });
        // Both sprites are fetched once, here. The silent one is found by adding "-off" to the
        // icon's own name, so a new volume row needs a second picture named that way.
        var (on, off) = (row.Icon.Sprite!, Pictures.Get($"{row.Icon.Sprite!.Name}-off"));
        // Any value above 0, even 0.01, keeps the normal icon. The slider got its starting value
        // of 1 before this handler was added, which matches the icon that the row begins with.
        slider.ValueChanged.Add(value => row.Icon.Sprite = value > 0 ? on : off);
        return slider;
    }

    /// <summary>
    /// Begins in the "on" look: the "off" picture is hidden and the knob sits 66 to the right of
    /// the middle. The toggle gets both knob sprites and both backgrounds to swap between.
    /// </summary>
    private static SwitchToggle AddSwitch(Node row)
    {
        var area = row.AddHitArea("Switch", Place.From(1, 0.5f, -140, -4, 220, 88)).Node;
        var on = area.AddPicture("On", "settings/switch-on", Place.Fill);
        var off = area.AddPicture("Off", "settings/switch-off", Place.Fill).Hidden();
        var handle = area.AddPicture("Handle", "settings/knob", Place.Center(66, 0, 100, 100));
        return area.Add(new SwitchToggle
        {
            handleOnSprite = handle.Sprite!,
            handleOffSprite = Pictures.Get("settings/knob-off"),
            handle = handle,
            handleRect = handle.RectNode,
            toggleOnGraphic = on.RectNode,
            toggleOffGraphic = off.RectNode,
        });
    }
}
