/// <summary>Gives the node's image a material of its own, so that it can glow alone.</summary>
public sealed class MaterialManager : Component
{
    public Color newColor = Color.White;

    private Material materialInstance = null!;

    public void SetImageColor(Color colour) => materialInstance.SetColor(Material.EmissionProperty, colour);

    protected override void OnStart()
    {
        var image = Node.Get<Image>();
        image.Material = materialInstance = image.Material.Copy();
        SetImageColor(Color.Black);
    }
}
