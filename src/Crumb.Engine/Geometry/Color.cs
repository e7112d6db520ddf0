namespace Crumb.Engine;

/// <summary>A colour with channels from 0 to 1. Values beyond that range draw as its ends.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From a number written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f, alpha);

    public static Color Lerp(Color from, Color to, float t) => From(Vector4.Lerp(from.AsVector(), to.AsVector(), t));

    public static Color operator *(Color left, Color right) => From(left.AsVector() * right.AsVector());

    public static Color From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public Vector4 AsVector() => new(R, G, B, A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Premultiplied by alpha, one byte a channel with red lowest: what the renderer blends.</summary>
    public uint Pack()
    {
        float alpha = Maths.Clamp01(A);
        var bytes = Vector3.Clamp(new Vector3(R, G, B), Vector3.Zero, Vector3.One) * (alpha * 255) + new Vector3(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)(alpha * 255 + 0.5f) << 24;
    }
}
