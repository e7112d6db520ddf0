namespace Crumb.Content;

public sealed class TeaRoom : Room
{
    public override string Counter => "counters/tea-room";

    public override Color Background => Color.Hex(0xf9b7c8);

    public override void Furnish(Node parent) => PlainRoom.Add(parent, Color.Hex(0x9cd070), Background);
}
