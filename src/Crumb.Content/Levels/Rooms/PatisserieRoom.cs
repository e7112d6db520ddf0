namespace Crumb.Content;

public sealed class PatisserieRoom : Room
{
    public override string Counter => "counters/patisserie";

    public override Color Background => Color.Hex(0xb8a0e0);

    public override void Furnish(Node parent) => PlainRoom.Add(parent, Color.Hex(0xd8d0d8), Background);
}
