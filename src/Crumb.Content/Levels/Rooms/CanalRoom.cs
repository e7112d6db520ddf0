namespace Crumb.Content;

public sealed class CanalRoom : Room
{
    public override string Counter => "counters/canal";

    public override Color Background => Color.Hex(0x62b2f2);

    public override void Furnish(Node parent) => PlainRoom.Add(parent, Color.Hex(0xe8b48a), Background);
}
