using Items.ItemHolders;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Crumb.Tests;

/// <summary>What a player can see and reach on the screen that the game is showing.</summary>
public static class Sight
{
    private static readonly string[] WaysOut = ["Continue", "Next", "Done", "Close", "CloseStore"];

    public static bool IsInCafe => ItemHolder.Instance != null;

    public static bool IsInTutorials => !TutorialGate.IsOpen;

    /// <summary>The best dessert made in this café so far.</summary>
    public static ItemBase Newest => ItemHolder.Required.LastUnlockedItem()!;

    public static IEnumerable<Control> Controls =>
        Scenes.FindAll<Control>().Where(control => control.Interactable && CanReach(control.Node));

    /// <summary>No panel or popup is over the café or the street.</summary>
    public static bool IsClear => CanReach(IsInCafe ? Trash.Required.Node : Scenes.FindNode("Play"));

    /// <summary>The button that leaves the panel on top, once it can be pressed.</summary>
    public static Node? WayOut => Scenes.FindAll<Button>()
        .FirstOrDefault(button => WaysOut.Contains(button.Node.Name) && button.Interactable && CanReach(button.Node))?.Node;

    /// <summary>The pieces that can be picked up.</summary>
    public static IEnumerable<ItemMonoBase> Pieces => ItemHolder.Required.currentItems.Where(piece => CanReach(piece.Node));

    public static IEnumerable<GiftBox> Boxes =>
        ItemHolder.Required.activeCells.SelectMany(cell => cell.FindAllBelow<GiftBox>()).Where(box => CanReach(box.Node));

    /// <summary>A tap on its middle would land on it.</summary>
    public static bool CanReach(Node? node) => node != null && Input.NodeAt(TestRun.Middle(node))?.IsWithin(node) == true;
}
