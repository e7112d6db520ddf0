/*
 * Plays at random and fails as soon as a rule in Invariants breaks. PlayUntil repeats Step, which
 * runs one habit from a weighted list, then checks and draws the game; at the end CalmDown must
 * bring it to rest. Habits get their points from Somewhere and Destination, which both end in Aim.
 * They share _down, which must match the fingers that the game believes are pressed. Chance comes
 * from _dice alone, so one more or one less call to it changes everything that a seed does
 * afterwards.
 */
namespace Crumb.Tests;

/// <summary>A player with three fingers and no sense. The same seed does the same things.</summary>
public sealed class Monkey
{
    private const int Fingers = 3;

    private readonly TestGame _game;
    private readonly Random _dice;
    private readonly Bot _bot;
    private readonly Action[] _habits;
    /// <summary>
    /// The last point of each finger that is still down, needed because a release must name a
    /// point.
    /// </summary>
    private readonly Dictionary<long, Vector2> _down = [];
    private readonly DrawList _picture = new();
    private readonly Queue<string> _lately = [];

    public Monkey(TestGame game, int seed)
    {
        (_game, _dice, _bot) = (game, new Random(seed), new Bot(game));
        (Action Habit, int Weight)[] habits =
        [
            (Tap, 40), (Drag, 30), (PutFingerDown, 25), (MoveFinger, 25), (LiftFinger, 25), (Fumble, 15), (TurnMouseWheel, 2),
            (Dawdle, 8), (LoseFocus, 2), (ChangeMachine, 2), (Restart, 1), (PlayProperly, 12), (CalmDown, 3),
        ];
        // Each habit is repeated by its weight, so a plain Pick is weighted. The weights add up to
        // 190, which gives Tap 40 in 190, about 21 %, and Restart 1 in 190.
        _habits = [.. habits.SelectMany(entry => Enumerable.Repeat(entry.Habit, entry.Weight))];
    }

    private InputQueue Pointer => _game.Foreground.Front.Input;

    private bool IsBackInTheGame => !_game.IsAdShowing && !Scenes.IsBusy && !Sight.IsInTutorials && Sight.IsClear;

    public void PlayUntil(Func<bool> enough)
    {
        try
        {
            while (!enough())
                Step();
            CalmDown();
        }
        catch (Exception failure)
        {
            // A failed assertion lands here too, and is reported again with the latest notes, as
            // the seed alone doesn't tell what led to it.
            Assert.Fail($"Frame {_game.FramesPlayed}, {Invariants.Describe(_game)}\n{string.Join('\n', _lately)}\n{failure}");
        }
    }

    private void Step()
    {
        var habit = _game.IsAdShowing && Chance(0.3) ? LeaveAd : Pick(_habits);
        // Noted before it runs, so a habit that throws is in the report.
        Note(habit.Method.Name);
        habit();
        Invariants.Check(_game);
        // Nobody looks at the picture, but an exception in drawing ends the run like any other.
        _game.Foreground.Front.Draw(_picture);
        if (_game.Run.WantsToQuit)
            Restart();
    }

    private void Tap()
    {
        var point = Somewhere();
        for (int taps = Chance(0.2) ? _dice.Next(2, 6) : 1; taps > 0; taps--)
        {
            Pointer.Press(point);
            Frames(_dice.Next(2));
            Pointer.Release(point);
            Frames(_dice.Next(3));
        }

        // Finger 0 has just been released. Left in _down, it would be released a second time by a
        // later LiftFinger.
        _down.Remove(0);
    }

    private void Drag()
    {
        var from = Somewhere(pieces: 0.8);
        _game.Drag(from, Destination(from), _dice.Next(1, 4));
        _down.Remove(0);
    }

    private void PutFingerDown()
    {
        long finger = _dice.Next(Fingers);
        // The finger may be down already; then it is pressed again and its old point is
        // overwritten.
        Pointer.Press(_down[finger] = Somewhere(pieces: 0.6), finger);
        Frames(_dice.Next(2));
    }

    private void MoveFinger()
    {
        long finger = _dice.Next(Fingers);
        if (_down.TryGetValue(finger, out var from))
            Pointer.Move(_down[finger] = Destination(from), finger);
        Frames(_dice.Next(2));
    }

    private void LiftFinger()
    {
        long finger = _dice.Next(Fingers);
        if (_down.Remove(finger, out var point))
            Pointer.Release(point, finger);
        Frames(_dice.Next(2));
    }

    /// <summary>Several fingers take hold at once and let go within a few frames, which is where rules race.</summary>
    private void Fumble()
    {
        for (int finger = 0; finger < Fingers; finger++)
        {
            var from = Somewhere(pieces: 0.6);
            bool isPiece = Input.NodeAt(from)?.Find<ItemMonoBase>() != null;
            Pointer.Press(from, finger);
            // A finger that missed the pieces moves on the spot. All three are recorded in _down,
            // so LiftAll releases them all.
            Pointer.Move(_down[finger] = isPiece ? Destination(from) : from, finger);
        }

        Frames(1);
        LiftAll();
    }

    private void TurnMouseWheel() => Pointer.Wheel(_dice.Next(-5, 6));

    private void Dawdle() => _game.Wait(_dice.NextSingle() * 2);

    private void LoseFocus()
    {
        _game.Foreground.Front.SetFocus(false);
        Frames(_dice.Next(3));
        _game.Foreground.Front.SetFocus(true);
    }

    private void ChangeMachine()
    {
        // 1/30 stands twice, so it comes up two times in five.
        _game.Step = Pick([1 / 144f, 1 / 60f, 1 / 30f, 1 / 30f, Clock.MaxStep]);
        _game.Foreground.ScreenHeight = _dice.Next(1920, 2341);
        _game.Network.IsOnline = Chance(0.8);
        if (Chance(0.2))
            _game.Calendar.Now += TimeSpan.FromHours(_dice.Next(-3, 30));
    }

    private void LeaveAd()
    {
        Frames(1);
        // Half the taps come after a single frame, the others when AdCard.Seconds are over. A tap
        // that changes nothing does no harm, since Step and CalmDown can call this again while the
        // ad shows.
        _game.Wait(Chance(0.5) ? 0 : UI.Ads.AdCard.Seconds + 0.5f);
        _game.Tap(new Vector2(990, Screen.Height - 90));
    }

    /// <summary>At any moment at all, and nothing that the player owns may change by it.</summary>
    private void Restart()
    {
        // Forgotten without a release, because the restarted game never saw these fingers go down.
        _down.Clear();
        // Must be read before the restart. It is null outside a café, in a tutorial or during a
        // scene change, and then nothing is compared.
        int? cafe = Sight.IsInCafe && !Sight.IsInTutorials && !Scenes.IsBusy ? _game.Data.Level.levelIndex : null;
        string owned = cafe is null ? "" : Invariants.Belongings(_game);
        _game.Restart();
        if (cafe is { } level && Chance(0.7))
            Assert.Equal(owned, Invariants.Belongings(_game.EnterLevel(level)));
    }

    /// <summary>Without some sense now and then, it would never see the later cafés.</summary>
    private void PlayProperly()
    {
        LiftAll();
        for (int moves = _dice.Next(1, 12); moves > 0 && !_game.IsAdShowing; moves--)
        {
            _bot.Move();
            _game.Wait(0.15f);
        }
    }

    /// <summary>Whatever it has done, the ordinary buttons lead back to a game that is running and in order.</summary>
    private void CalmDown()
    {
        LiftAll();
        // A lesson can't be closed like a panel, so the bot plays until the stage changes or the
        // tutorials end.
        if (_game.Lesson is { } stage && !_game.Run.WantsToQuit)
            _bot.PlayUntil(() => _game.Lesson is { } next ? next != stage : !Sight.IsInTutorials, minutes: 0.5f);

        // Calm must last for four looks in a row, half a second apart. A panel that opens after
        // the second look sets the count back to 0, so one that comes late is still closed.
        for (int tries = 0, calm = 0; calm < 4 && !Sight.IsInTutorials; tries++)
        {
            Assert.True(tries < 60, "There is no way back to the game.");
            if (_game.Run.WantsToQuit)
                Restart();
            calm = IsBackInTheGame ? calm + 1 : 0;
            if (_game.IsAdShowing)
                LeaveAd();
            else if (calm == 0 && Sight.WayOut is { } button)
                _game.Tap(button);
            _game.Wait(0.5f);
        }

        // The loop also ends when a tutorial is on, where the rules for a game at rest aren't
        // checked.
        if (IsBackInTheGame)
            Invariants.CheckAtRest(_game);
    }

    private void LiftAll()
    {
        foreach (var (finger, point) in _down)
        {
            Pointer.Release(point, finger);
            Frames(_dice.Next(2));
        }

        _down.Clear();
        Frames(1);
    }

    /// <summary>Mostly on something that answers.</summary>
    private Vector2 Somewhere(double pieces = 0.2)
    {
        // One time in ten there is no target, and Aim picks any point. In a café, Drag's share of
        // 0.8 thus gives 0.9 × 0.8, or 72 %, for pieces and boxes. Buttons that leave are kept
        // only one time in ten, or the monkey would seldom stay long.
        Node[] targets = Chance(0.1) ? []
            : Sight.IsInCafe && Chance(pieces) ? [.. Sight.Pieces.Concat<Component>(Sight.Boxes).Select(thing => thing.Node)]
            : [.. Sight.Controls.Select(control => control.Node).Where(node => !Leaves(node) || Chance(0.1))];
        return Aim(targets);

        static bool Leaves(Node button) => button.Name is "BackButton" or "Quit";
    }

    private Vector2 Destination(Vector2 from)
    {
        if (!Sight.IsInCafe)
            return Aim([]);

        var held = Input.NodeAt(from)?.Find<ItemMonoBase>();
        // Four in ten go to a piece of the same level, three to a slot, one to the bin and two to
        // a loose point. The newest dessert is mostly spared the bin: four times in five it falls
        // through to the last arm. With nothing held no level matches, so the first arm aims
        // anywhere.
        return _dice.Next(10) switch
        {
            < 4 => Aim([.. Sight.Pieces.Where(piece => piece != held && piece.level == held?.level).Select(piece => piece.Node)]),
            < 7 => Aim([.. _game.Holder.slots.Take(Chance(0.5) ? 4 : 24).Select(slot => slot.Node)]),
            7 when held?.level != Sight.Newest.level || Chance(0.2) => Aim([_game.TrashButton]),
            _ => new Vector2(_dice.Next(1080), _dice.Next(1100, 1600)),
        };
    }

    /// <summary>At one of them; with none to choose from, anywhere in the window or just outside it.</summary>
    private Vector2 Aim(Node[] targets)
    {
        if (targets.Length == 0)
            return new Vector2(_dice.Next(-50, 1130), _dice.Next(-50, (int)Screen.Height + 50));

        var target = Pick(targets);
        Note($"  at {target}");
        return TestRun.Middle(target);
    }

    private void Frames(int count)
    {
        _game.Frames(count);
        // Checked once after the last frame, and also when the count is 0.
        Invariants.Check(_game);
    }

    private void Note(string deed)
    {
        _lately.Enqueue($"{_game.FramesPlayed} {deed}");
        if (_lately.Count > 30)
            _lately.Dequeue();
    }

    private bool Chance(double share) => _dice.NextDouble() < share;

    private T Pick<T>(T[] choices) => choices[_dice.Next(choices.Length)];
}
