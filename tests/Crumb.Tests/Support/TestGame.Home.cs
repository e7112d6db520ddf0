using UI.Game;
using UI.Main;

namespace Crumb.Tests;

public sealed partial class TestGame
{
    public MainCanvas Home => Find<MainCanvas>();

    public MapSelect Map => Find<MapSelect>();

    /// <summary>The level whose café stands in the middle of the screen; 0 between two.</summary>
    public int CenteredLevel => Scenes.FindAll<LevelItem>()
        .FirstOrDefault(entry => MathF.Abs(entry.Node.Position.X - Screen.Width / 2) < 1)?.LevelId ?? 0;

    /// <summary>Makes the dessert of this level by merging two of the one before.</summary>
    public void Make(int level)
    {
        Lay(level - 1, level - 1);
        Drag(Holder.currentItems[^2].Node, Holder.currentItems[^1].Node);
    }

    /// <summary>Presses Continue on the dessert-unlock panel as soon as it can be pressed.</summary>
    public void Continue()
    {
        var panel = Find<CakeUnlockCanvas>();
        WaitUntil(() => panel.Node.Active && panel.continueButton.Interactable, 2);
        Tap(panel.continueButton.Node);
    }

    /// <summary>Opens the levels up to this one, as if the map had already shown them.</summary>
    public TestGame OpenLevelsUpTo(int last)
    {
        foreach (var level in Data.Level.levels)
            level.isUnlocked = level.isAnimated = level.levelIndex <= last;
        return this;
    }

    /// <summary>Drags the map, lets go at speed or after a rest, and waits for it to settle.</summary>
    public void SwipeMap(float distance, bool flick = false)
    {
        var from = new Vector2(Screen.Width / 2 - distance / 2, 900);
        var to = from + new Vector2(distance, 0);
        Hold(from, to);
        Wait(flick ? 0 : 0.5f);
        Run.Input.Release(to);
        Wait(1);
    }
}
