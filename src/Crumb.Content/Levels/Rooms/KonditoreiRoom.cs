namespace Crumb.Content;

public sealed class KonditoreiRoom : Room
{
    public override string Counter => "counters/konditorei";

    public override Color Background => Color.Hex(0xc85a4a);

    public override void Furnish(Node parent) => PlainRoom.Add(parent, Color.Hex(0xd29c66), Background);
}
