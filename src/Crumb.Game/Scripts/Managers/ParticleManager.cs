/// <summary>The board's and the café's effects: sparkles, floating numbers, the experience star and opening covers.</summary>
public sealed class ParticleManager : SingletonBase<ParticleManager>
{
    private const float ExperiencePerDessert = 0.05f;

    /// <summary>The experience star.</summary>
    public required Template particlePrefab;
    public required Node xpParticleTarget;
    public Ease animationMode;
    public required Template dmpSellTextHolder;

    /// <summary>The floating number: anything with a label in it.</summary>
    public required Template dmpSellGUI;
    public required Node dmpParent;
    public required Template sparcleParticle;
    public Node? lockAnimation;
    public required Node centerScreen;

    /// <summary>The cell that has been opened and still wears its cover.</summary>
    public Node? tile;

    /// <summary>Shows a text at a point of the screen for two seconds.</summary>
    public static void FloatNumber(Component host, Template holder, Template number, Node parent, Vector3 position, string text)
    {
        var carrier = holder.Spawn(parent);
        carrier.Position = position with { Z = 0 };
        number.Spawn(carrier).FindBelow<Label>()!.Text = text;
        Tween.After(host, 0.5f, () => host.StartRoutine(DestroyDMP(carrier)));
    }

    public static IEnumerator<Wait> DestroyDMP(Node holder)
    {
        yield return Wait.Seconds(1.5f);
        holder.Destroy();
    }

    /// <summary>A star shines behind the piece, flies to the bar and pays the experience when it lands.</summary>
    public void SpawnMergeParticle(Node spawnPoint, Node parent)
    {
        var star = particlePrefab.Spawn(parent);
        star.MoveToBack();
        Tween.After(this, 1, () => FlyToBar(star));
    }

    public void SparcleSpawn(Node placeTransform) => sparcleParticle.Spawn(placeTransform).Destroy(2);

    /// <summary>Floats the piece's sell price over a point of the café.</summary>
    public void DMPSpawn(ItemMonoBase item, Node followPos) =>
        FloatGain(item.sellPrice, dmpParent, Camera.Main!.ToScreen(followPos.Position));

    public void DMPSpawnScreen(float amount) => FloatGain(amount, centerScreen, centerScreen.Position);

    public void SetTile(Node tile) => this.tile = tile;

    /// <summary>Takes the cover off the cell that was opened since the last call, if there is one.</summary>
    public void UnlockTile()
    {
        if (tile?.Children is [var cover, ..])
        {
            cover.Get<Animator>().Trigger("Unlock");
            SoundManager.Required.Play("TileOpenSfx");
            cover.Destroy(1.5f);
        }

        tile = null;
    }

    /// <returns>The point of the screen at which the world position shows.</returns>
    public Vector3 SpawnCoin(Vector3 spawnPos) => Camera.Main!.ToScreen(spawnPos);

    private void FloatGain(float amount, Node parent, Vector3 position) =>
        FloatNumber(this, dmpSellTextHolder, dmpSellGUI, parent, position, "+" + PriceFormatter.FormatNumberWithSuffix(amount));

    private void FlyToBar(Node star)
    {
        // The experience is earned even if the piece has been trashed meanwhile, and the star with it.
        if (!star.Exists())
            star = particlePrefab.Spawn(centerScreen);
        star.SetParent(dmpParent);
        var target = xpParticleTarget.Position;
        star.MoveTo(new Vector3(target.X - 2, target.Y, 0), 1).Eased(animationMode).OnComplete(() =>
        {
            star.SetParent(xpParticleTarget);
            DataManager.Required.Experience.AddExpperience(ExperiencePerDessert);
            star.Destroy(3);
        });
    }
}
