namespace Crumb.Content;

/// <summary>The chef from the waist up, as a cut-out puppet. His raised hands reach a little outside his place.</summary>
public static class ChefFigure
{
    /// <summary>The sheet that all his parts are drawn on. Points on it are measured from the top left.</summary>
    public static readonly Vector2 Size = new(260, 334);

    /// <summary>Besides his moods he can loop "talk", "wave", "point" (right) and "cheer".</summary>
    /// <param name="place">Of a fixed size. He is scaled to fit it and stands on its lower edge.</param>
    public static Skeleton Add(Node parent, Place place, string startsWith = ChefClips.Idle)
    {
        float scale = MathF.Min(place.Size.X / Size.X, place.Size.Y / Size.Y);
        var root = parent.AddArea("Chef", place);
        var sheet = root.AddArea("Sheet", Place.From(0.5f, 0, 0, Size.Y / 2, Size.X, Size.Y) with { Pivot = new(0.5f, 0) });
        sheet.LocalScale = new Vector3(scale, scale, 1);

        var body = new Joint(sheet, scale).Add("Body", 130, 334).Show("body", 130, 283);
        AddHead(body.Add("Head", 130, 240));
        AddArm(body, "Left");
        AddArm(body.Mirrored(), "Right");
        return root.Add(new Skeleton { Clips = ChefClips.All, StartsWith = startsWith });
    }

    private static void AddHead(Joint head)
    {
        head.Show("head", 130, 182);
        var face = head.Add("Features", 130, 190).Show("cheeks", 130, 198);
        face.Part("Eyes", "eyes", 130, 172);
        face.Part("HappyEyes", "eyes-happy", 130, 172).Hide();
        face.Part("WideEyes", "eyes-wide", 130, 170).Hide().Part("Pupils", "pupils", 130, 171);
        face.Part("LeftBrow", "brow", 99, 148);
        face.Mirrored().Part("RightBrow", "brow", 99, 148);
        face.Add("Mouth", 130, 214).Show("mouth", 130, 226);
        face.Add("Grin", 130, 214).Show("mouth-grin", 130, 230).Hide();
        face.Add("Gasp", 130, 214).Show("mouth-gasp", 130, 232).Hide();
        face.Add("LeftWhisker", 130, 204).Show("whisker", 106, 206);
        face.Mirrored().Add("RightWhisker", 130, 204).Show("whisker", 106, 206);
        face.Show("nose", 130, 193);
        head.Add("Hat", 130, 128).Show("hat", 130, 70);
        head.Part("Sweat", "sweat", 200, 146).Hide();
        head.Part("Sparkles", "sparkles", 130, 140).Hide();
    }

    /// <summary>Drawn hanging straight down, then bent so that the hand rests in front of him.</summary>
    private static void AddArm(Joint body, string side)
    {
        var arm = body.Add(side + "Arm", 68, 268).Show("arm", 68, 289);
        var forearm = arm.Add(side + "Forearm", 68, 310);
        forearm.Part(side + "Fist", "fist", 68, 362);
        forearm.Part(side + "Palm", "palm", 68, 368).Hide();
        forearm.Part(side + "Finger", "finger", 68, 372).Hide();
        forearm.Show("forearm", 68, 322);
        (arm.Node.Angle, forearm.Node.Angle) = (-28, 108);
    }

    /// <summary>A bone as large as the sheet, so that whatever hangs from it is still placed by the sheet's points.</summary>
    private readonly record struct Joint(RectNode Node, float Scale)
    {
        public Joint Add(string name, float x, float y) =>
            this with { Node = Node.AddArea(name, Place.Fill with { Pivot = new(x / Size.X, 1 - y / Size.Y) }) };

        public Joint Part(string name, string picture, float x, float y) => Add(name, x, y).Show(picture, x, y);

        public Joint Show(string picture, float x, float y)
        {
            // A picture is rasterised for its own rectangle, so that has its final size and undoes the sheet's scale.
            var sprite = Pictures.Get("chef/" + picture);
            var image = Node.AddPicture(sprite.Name, sprite, Place.Top(x, y, sprite.Size.X * Scale, sprite.Size.Y * Scale));
            image.Node.LocalScale = new Vector3(1 / Scale, 1 / Scale, 1);
            return this;
        }

        /// <summary>Turns parts of the left side, and their movements, into those of the right.</summary>
        public Joint Mirrored()
        {
            var mirror = Add("Mirror", Size.X / 2, 0);
            mirror.Node.LocalScale = new Vector3(-1, 1, 1);
            return mirror;
        }

        public Joint Hide()
        {
            Node.Active = false;
            return this;
        }
    }
}
