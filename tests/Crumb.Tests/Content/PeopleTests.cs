/*
 * Plays the guests' and the chef's animations in a test run and checks where they end. The guest
 * test sends triggers to one animator for each guest model and reads the loop state that follows.
 * The chef test plays each named animation once on his skeleton, then compares his image parts
 * with those seen at the start.
 */
using Crumb.Content;

namespace Crumb.Tests;

public class PeopleTests
{
    [Fact]
    public void EveryGuestAnswersEachTriggerAndGoesOnToItsLoop()
    {
        Animator[] guests = [];
        using var run = TestRun.Of(scene => guests =
            [.. Enumerable.Range(1, GuestModels.Count).Select(id => scene.AddChild(GuestModels.Build(id)).Get<Animator>())]);

        (string Trigger, string Loop)[] visit =
            [("SitDown", "Sit"), ("Angry", "Sit"), ("Happy", "Eat"), ("StandUp", "Walk"), ("InitialSit", "Sit")];
        // Order matters: each trigger meets the loop that the one before it left, so Angry comes
        // while sitting and InitialSit while walking.
        foreach (var (trigger, loop) in visit)
        {
            Array.ForEach(guests, guest => guest.Trigger(trigger));
            run.Wait(3);
            Assert.All(guests, guest => Assert.Equal(loop, guest.State));
        }
    }

    [Fact]
    public void TheChefPlaysEveryAnimationAndEndsHisFrightInHisRestPose()
    {
        Skeleton chef = null!;
        using var run = TestRun.Of(scene =>
            chef = ChefFigure.Add(scene.AddCanvas("Canvas", Layer.Backdrop), Place.Center(390, 501)));
        (string, Rect)[] Shown() =>
            [.. chef.Node.FindAllBelow<Image>().Select(part => (part.Node.Name, part.RectNode.WorldBounds))];
        var rest = Shown();
        Assert.Equal("idle", chef.Current(0));

        string[] animations =
        [
            "talk", "wave", "point", "cheer", "look-below", "look-below-ending", "Smile-beginning", "Smile-end", "idle",
            "Frighten-beginning", "Frighten-loop", "Frighten-ending",
        ];
        foreach (string animation in animations)
        {
            chef.Play(0, animation, loop: false);
            run.Wait(1.5f);
        }

        // Parts are compared in order, so a missing, extra or reordered part fails too.
        Assert.Equal(rest, Shown(), (a, b) => a.Item1 == b.Item1 && Vector2.Distance(a.Item2.Center, b.Item2.Center) < 0.5f);
    }
}
