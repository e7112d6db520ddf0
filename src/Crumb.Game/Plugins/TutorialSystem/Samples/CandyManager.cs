namespace QUILLMARK.TUTORIAL_SYSTEM.Samples;

/// <summary>Finds three sweets of a kind in a line, scores them and replaces them.</summary>
public sealed class CandyManager : Component
{
    private static readonly PerRun<CandyManager?> instance = new();

    public int score;
    public required Label scoreText;

    /// <summary>New sweets come from all of these but the last.</summary>
    public required Template[] Candies;

    public static CandyManager? Instance => instance.Value.Exists() ? instance.Value : null;

    /// <summary>Looks along the row and the column through this point.</summary>
    public void CheckMatch(float x, float y)
    {
        Candy[][] lines = [Along(new Vector2(-15, y), Vector2.UnitX), Along(new Vector2(x, 15), -Vector2.UnitY)];
        foreach (var line in lines)
        {
            for (int i = 2; i < line.Length; i++)
            {
                if (line[i - 2].MyCandyType == line[i].MyCandyType && line[i - 1].MyCandyType == line[i].MyCandyType)
                    Matched(line[i - 2], line[i - 1], line[i]);
            }
        }
    }

    protected override void OnCreate() => instance.Value = Instance ?? this;

    private static Candy[] Along(Vector2 origin, Vector2 direction) =>
        [.. Physics2D.Cast(origin, direction, 40).Where(IsCandy).Select(hit => hit.Node.Get<Candy>())];

    private static bool IsCandy(Collider2D collider) => collider.Node.Tag == Candy.Tag;

    private void Matched(params Candy[] three)
    {
        if (!TutorialManager.Required.StageCompleted(1, 0))
            TutorialManager.Required.StageCompleted(1, 1);

        score += 10;
        scoreText.Text = "Your score: " + score;

        // Four in a line are two matches that share sweets, and a place must still get only one new one.
        foreach (var candy in three.Where(candy => candy.IsInPlay))
        {
            candy.Vanish();
            StartRoutine(Refill(candy.Place));
        }
    }

    private IEnumerator<Wait> Refill(Vector2 place)
    {
        yield return Wait.Seconds(Dice.Range(0.4f, 0.6f));
        if (Physics2D.Overlapping(Rect.Around(place, new Vector2(0.015f))).Any(IsCandy))
            yield break;

        var candy = Candies[Dice.Range(0, Candies.Length - 1)].Spawn(Node);
        candy.Position = place.WithZ(1);
        candy.Get<Candy>().Grow();
    }
}
