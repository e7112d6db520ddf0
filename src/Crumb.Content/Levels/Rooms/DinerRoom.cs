namespace Crumb.Content;

public sealed class DinerRoom : Room
{
    public override string Counter => "counters/diner";

    public override Color Background => Color.Hex(0x8fd9c4);

    public override void Furnish(Node parent) => PlainRoom.Add(parent, Color.Hex(0xffe6cc), Background);
}
