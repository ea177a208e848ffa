/*
 * Checks that each translation table matches the English one and can be drawn in the game's fonts,
 * and that lookups and language tags resolve as expected. The theories over Languages run once per
 * folder of the localization folder, so a new table is covered without a change here. They read
 * tables directly through LocalizationObject, while the lookup tests set the static
 * Localization.currentLanguage first.
 */
using System.Text.RegularExpressions;
using Haulway.Engine.Content;
using Haulway.Engine.Graphics;
using Haulway.Foundation;

namespace Haulway.Tests.Foundation;

public sealed class LocalizationTests : CatalogueTest
{
    public static TheoryData<string> Languages => [.. ContentFolder.Folders(LocalizationObject.Folder)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_table_has_the_English_keys_with_the_same_placeholders(string language)
    {
        Assert.True(Enum.TryParse<DeviceLanguage>(language, out _), "A table's folder is named after its language.");
        var (english, table) = (Signatures("English"), Signatures(language));

        // An entry with the same key but other placeholders fails in both directions, because the
        // signatures compared hold both.
        Assert.Empty(english.Except(table));
        Assert.Empty(table.Except(english));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_character_of_a_table_has_a_glyph_in_every_weight(string language)
    {
        // Runes keep a surrogate pair together, so a character beyond U+FFFF is looked up as one
        // code point.
        var characters = LocalizationObject.Read(language)!.itemCollections.SelectMany(collection => collection.items)
            .SelectMany(text => text.value.EnumerateRunes()).Distinct();

        Assert.All(characters, character =>
            Assert.True(new[] { Font.Regular, Font.SemiBold, Font.Bold }.All(font => font.HasGlyph(character.Value))));
    }

    [Fact]
    public void A_language_without_a_table_reads_English_and_is_still_the_current_one()
    {
        Localization.currentLanguage = DeviceLanguage.Russian;
        Assert.Equal("Настройки", Localization.GetString("Settings"));

        Localization.currentLanguage = DeviceLanguage.Korean;
        Assert.Equal(("Settings", DeviceLanguage.Korean), (Localization.GetString("Settings"), Localization.currentLanguage));
        Assert.Throws<KeyNotFoundException>(() => Localization.GetString("NoSuchKey"));
    }

    /// <summary>
    /// The first argument brings in its own {1}, which the second replacement then fills, giving "5
    /// t". {2} has no argument and stays as written instead of throwing.
    /// </summary>
    [Fact]
    public void Placeholders_are_plain_replacements_in_order_and_a_written_line_break_is_one() =>
        Assert.Equal("5 t\nStarted: t\nPlayed: {2}", Localization.GetString("SavedGameInfo", "5 {1}", "t"));

    [Theory]
    [InlineData("en", DeviceLanguage.English)]
    [InlineData("sk_SK", DeviceLanguage.Slovak)]
    [InlineData("TR", DeviceLanguage.Turkish)]
    [InlineData("vi", DeviceLanguage.Vietnamese)]
    [InlineData("zh-TW", DeviceLanguage.ChineseTraditional)]
    [InlineData("", DeviceLanguage.Unknown)]
    public void System_language_tags_are_recognised(string tag, DeviceLanguage language) =>
        Assert.Equal(language, LanguageCodes.Parse(tag));

    private static List<string> Signatures(string language)
    {
        var table = LocalizationObject.Read(language)!;
        table.Init();
        Assert.DoesNotContain(table.items, text => string.IsNullOrWhiteSpace(text.Value));
        // Sorting lets a translation reorder its placeholders but not drop or repeat one: "{1} of
        // {0}" and "{0}: {1}" both give "{0}{1}".
        return [.. table.items.Select(text => text.Key + Placeholders(text.Value))];

        static string Placeholders(string text) => string.Concat(Regex.Matches(text, @"\{\d\}").Select(m => m.Value).Order());
    }
}
