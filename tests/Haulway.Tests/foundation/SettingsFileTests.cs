/*
 * Checks that Deployment.Load turns a settings text into values, or into an error that a player
 * can act on. Each faulty text is paired with the beginning of its message, which names the file,
 * the line and the key; sound texts are compared by the values read. The tests pass the text
 * directly, so no settings file is needed on disk.
 */
using Haulway.Engine.Content;
using Haulway.Engine.Platform;
using Haulway.Foundation;
using Haulway.Workbench;

namespace Haulway.Tests.Foundation;

/// <summary>A settings file is written by a player, who is told what is wrong with it in the words of the file.</summary>
public sealed class SettingsFileTests
{
    [Theory]
    [InlineData("platform: nintendo", "settings.yaml:1: platform: expected one of android, iphone, web, editor, not \"nint")]
    [InlineData("# For the web:\nplatform: [web]", "settings.yaml:2: platform: expected one of android, iphone, web, editor, no")]
    [InlineData("platform: 5", "settings.yaml:1: platform: expected one of android, iphone, web, editor, not \"5\"")]
    [InlineData("platform: -1", "settings.yaml:1: platform: expected one of android, iphone, web, editor, not \"-1\"")]
    [InlineData("platform: 2", "settings.yaml:1: platform: expected one of android, iphone, web, editor, not \"2\"")]
    [InlineData("platform:", "settings.yaml:1: platform: expected one of android, iphone, web, editor, not nothing")]
    [InlineData("platform: desktop", "settings.yaml:1: platform: expected one of android, iphone, web, editor, not \"desktop\"")]
    [InlineData("edition: 1", "settings.yaml:1: edition: expected one of standard, gift, not \"1\"")]
    [InlineData("edition:\n  gift: true", "settings.yaml:2: edition: expected one of standard, gift, not keys and values")]
    [InlineData("isConsentRequired: maybe", "settings.yaml:1: isConsentRequired: expected true or false, not \"maybe\"")]
    [InlineData("timeUrl: [a, b]", "settings.yaml:1: timeUrl: expected a text, not a list")]
    [InlineData("otherGames: Haulway 2", "settings.yaml:1: otherGames: expected a list, not \"Haulway 2\"")]
    [InlineData("otherGames:\n  - title: A\n  - storeUrl: b",
        "settings.yaml:3: otherGames[1]: unknown key \"storeUrl\"; expected one of title")]
    [InlineData("otherGames:\n  - appStoreUrl: b", "settings.yaml:2: otherGames[0]: missing key \"title\"")]
    [InlineData("platform: web\nplatform: editor", "settings.yaml:2: the key \"platform\" is given twice")]
    [InlineData("platfrom: web", "settings.yaml:1: unknown key \"platfrom\"; expected one of platform, edition, packageId")]
    [InlineData("web", "settings.yaml:1: expected keys out of platform, edition, packageId, playerName, servicesFolder")]
    [InlineData("- platform: web", "settings.yaml:1: expected keys out of platform, edition")]
    public void A_mistake_names_the_line_the_key_what_was_found_and_what_is_allowed(string settings, string message)
    {
        // The second argument is only a name for messages; it is what puts "settings.yaml" at
        // their start.
        var error = Assert.Throws<ContentException>(() => Deployment.Load(settings, "settings.yaml"));

        // The expected texts are beginnings, cut off where the rest of a long message adds nothing
        // to the check.
        Assert.StartsWith(message, error.Message);
        // Type names from the code would mean nothing to a player, so neither namespace may show
        // through.
        Assert.DoesNotContain("Haulway.", error.Message);
        Assert.DoesNotContain("System.", error.Message);
    }

    /// <summary>
    /// Case is ignored and quotes make no difference. Where the edition is not given, it is the
    /// standard one.
    /// </summary>
    [Theory]
    [InlineData("platform: WEB\nedition: Gift", PlatformKind.Web, Edition.Gift)]
    [InlineData("platform: iPhone", PlatformKind.IPhone, Edition.Standard)]
    [InlineData("platform: 'editor'", PlatformKind.Editor, Edition.Standard)]
    public void A_name_is_taken_in_any_case(string settings, PlatformKind platform, Edition edition)
    {
        var read = Deployment.Load(settings, "settings.yaml");

        Assert.Equal((platform, edition), (read.platform, read.edition));
    }

    [Fact]
    public void A_sound_file_changes_only_what_it_names()
    {
        // The text names a platform and one game and leaves out the edition and the time address,
        // which shows both sides of the rule in a single reading.
        var settings = Deployment.Load("platform: web\notherGames:\n  - title: A\n", "settings.yaml");

        Assert.Equal(
            (PlatformKind.Web, Edition.Standard, "A"), (settings.platform, settings.edition, settings.otherGames[0].title));
        // The key left out must have the same value as in the settings in force, which serve here
        // as the source of the default.
        Assert.Equal(Deployment.current.timeUrl, settings.timeUrl);
    }
}
