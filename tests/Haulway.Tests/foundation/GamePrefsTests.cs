/*
 * Checks that preferences survive a restart of the engine only once saved, and that a broken file
 * does not stop the store from working. The tests compare the exact text on disk, so the order of
 * keys and the compact JSON are part of what they hold fixed.
 */
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Tests.Engine;

namespace Haulway.Tests.Foundation;

public sealed class GamePrefsTests : EngineTest
{
    [Fact]
    public void Saved_values_come_back_in_the_next_run_and_unsaved_ones_do_not()
    {
        GamePrefs.Set(GamePrefs.Keys.vantrelPromoShown, true);
        GamePrefs.Set("ticks", long.MaxValue);
        GamePrefs.Save();
        GamePrefs.Set("unsaved", 1);
        RestartEngine();

        Assert.Equal("""{"vantrel_promo_shown":true,"ticks":9223372036854775807}""", File.ReadAllText(GamePrefs.GetPath()));
        Assert.Equal((true, long.MaxValue), (GamePrefs.Get<bool>("vantrel_promo_shown"), GamePrefs.Get<long>("ticks")));
        // Asking for a stored boolean as an int fails instead of converting it.
        Assert.False(GamePrefs.ContainsKey("unsaved") || GamePrefs.TryGet<int>("vantrel_promo_shown", out _));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"a\": tru")]
    [InlineData("{\"a\": \"\\ud800\"}")]
    public void An_unreadable_file_leaves_an_empty_store_that_works_and_a_copy_of_its_bytes(string text)
    {
        // The text is in place before the test touches the store. The last row is well-formed JSON
        // syntax whose escape is half of a surrogate pair, so it cannot become a string.
        File.WriteAllText(GamePrefs.GetPath(), text);

        GamePrefs.Set("b", 1);
        GamePrefs.Save();

        Assert.Equal("""{"b":1}""", File.ReadAllText(GamePrefs.GetPath()));
        Assert.Equal(text, File.ReadAllText(Path.Combine(Application.DataFolder, "VantrelPrefs.unreadable-1.json")));
    }
}
