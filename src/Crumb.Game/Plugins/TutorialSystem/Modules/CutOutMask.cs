namespace Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;

/// <summary>An image that draws, and takes hits, only outside the mask it lies under.</summary>
public sealed class CutOutMask : Image
{
    protected override Material MaterialForDrawing
    {
        get
        {
            var material = base.MaterialForDrawing.Copy();
            material.SetInt(Material.StencilComparisonProperty, Material.StencilNotEqual);
            return material;
        }
    }
}
