/*
 * Checks how prices are written, how they run through the dessert chains, and how the coin text
 * follows the balance. Most tests read the content tables of a booted game. The key test boots its
 * own, since developer mode is set before booting.
 */
using System.Globalization;
using Crumb.Content;

namespace Crumb.Tests;

public class PriceTests
{
    /// <summary>
    /// The suffix is chosen before rounding, so 999.6 becomes 1000 and not 1K. The decimal sign
    /// follows the current culture, hence the swap in the expected text.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(999.6f, "1000")]
    [InlineData(1000, "1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(1234567, "1.23M")]
    [InlineData(2e9f, "2B")]
    public void LargeNumbersAreShortened(float number, string text) => Assert.Equal(
        text.Replace(".", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator),
        PriceFormatter.FormatNumberWithSuffix(number));

    [Fact]
    public void StartingPricesRunOnFromChainToChain()
    {
        // Rows pair the last dessert of a chain with the first of the next. Buying goes on from 41
        // to 43, while selling falls back from 231 to 104.
        using var game = TestGame.AtHome();
        (int Index, float Buy, float Sell)[] expected =
            [(0, 6, 40), (1, 7, 48), (19, 16, 104), (20, 16, 91), (39, 41, 231), (40, 43, 104), (59, 107, 257), (60, 113, 181)];
        var items = PriceChanger.Required.allItems;
        Assert.Equal(expected, expected.Select(row => (row.Index, items[row.Index].buyPrice, items[row.Index].sellPrice)));
    }

    [Fact]
    public void EveryDessertHasItsOwnRecordKindAndALegibleName()
    {
        using var game = TestGame.AtHome();
        Assert.Equal(100, Desserts.All.DistinctBy(item => item.Name).DistinctBy(item => item.itemName).Count());
        Assert.Equal(61, Desserts.All.DistinctBy(item => item.GetType()).Count());
        Assert.DoesNotContain(Desserts.All, item => item.Name == "NotMergable" || !item.itemName.All(Lettering.Typeface.Has));
        Assert.All(Desserts.All, item => Assert.Equal(item.level % 20 == 0 ? null : item.level + 1, item.nextItem?.level));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyADeveloperCanWipeTheUnlocksOrFlyCoinsByKey(bool developer)
    {
        using var game = new TestGame { DeveloperMode = developer }.Boot();
        Desserts.Of(1)[1].isUnlocked = true;
        game.PressKey(Key.R);
        game.PressKey(Key.C);
        // R locks the second dessert again but leaves the first open; without developer mode
        // neither key does anything.
        Assert.Equal((true, !developer), (Desserts.Of(1)[0].isUnlocked, Desserts.Of(1)[1].isUnlocked));
        Assert.Equal(developer ? 6 : 0, TaskParticleManager.Required.coins.Count);
    }

    [Fact]
    public void ARefreshReplacesTheCountUpUnderWay()
    {
        using var game = TestGame.InLevel(2, coins: 100);
        game.Wait(1.1f);
        game.Data.Money.AddMoney(5000, updateCanvas: true, actAchievement: false);
        // Spending cuts short a count towards 5100. If the first count ran on, the text would end
        // at 5.1K.
        game.Data.Money.SpendMoney(5000);
        game.Wait(1.1f);
        Assert.Equal("100", game.Hud.coinText.Text);
    }
}
