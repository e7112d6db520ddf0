namespace Crumb.Content;

public static class HomeScene
{
    public static void Build(Scene scene)
    {
        scene.AddManager(new CanvasManager());

        var screen = scene.AddCanvas("Home", Layer.Backdrop);
        screen.AddPicture("Sky", (Sprite?)null, Place.Fill, Color.Hex(0xbfe6ff));
        screen.AddPicture("Skyline", "map/skyline", Place.Bottom(540, 850, 1080, 900));
        screen.AddPicture("Street", "map/street", Place.Bottom(540, 1610, 1080, 620));
        screen.AddPicture("Café", Cafe.All[0].ShopFront, Place.Bottom(540, 1010, 760, 860));
    }
}
