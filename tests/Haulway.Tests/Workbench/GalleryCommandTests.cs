/*
 * Checks the options of the gallery command and the count it prints. Refusals are read from the
 * parse errors alone, without invoking the command, so no picture is drawn for them; only the last
 * test runs it, into a temporary folder.
 */
using Haulway.Workbench;

namespace Haulway.Tests.Workbench;

public sealed class GalleryCommandTests
{
    /// <summary>
    /// An empty complaint means the tag is accepted: de-AT passes although only de is listed, and
    /// be although it is not listed at all.
    /// </summary>
    [Theory]
    [InlineData("ja", "")]
    [InlineData("de-AT", "")]
    [InlineData("be", "")]
    [InlineData("Japanese", "--language must name a language that has texts: en, fr, de, it, ja, ru, sk, es, tr, not 'Japan")]
    [InlineData("ko", "not 'ko'")]
    [InlineData("", "not ''")]
    public void A_language_without_texts_is_refused_with_the_tags_that_have_them(string tag, string complaint)
    {
        var errors = GalleryCommand.Create().Parse(["pictures", "--language", tag]).Errors;

        Assert.Equal(complaint == "", errors.Count == 0);
        // Passes on an empty list, so the line above is what checks accepted tags.
        Assert.All(errors, error => Assert.Contains(complaint, error.Message));
    }

    [Fact]
    public void A_pattern_that_matches_no_picture_is_refused()
    {
        var errors = GalleryCommand.Create().Parse(["pictures", "--only", "garage-prats*"]).Errors;

        Assert.Equal("--only 'garage-prats*' matches no picture of the gallery.", Assert.Single(errors).Message);
    }

    [Fact]
    public void The_count_is_of_the_pictures_written_also_where_one_shot_writes_several()
    {
        var folder = Directory.CreateTempSubdirectory("haulway-");
        var told = new StringWriter();
        var console = Console.Out;
        // Console output is shared by the whole process, so the writer is put back even when an
        // assertion fails.
        Console.SetOut(told);
        try
        {
            var exitCode = GalleryCommand.Create()
                .Parse([folder.FullName, "--only", "garage-parts-diesel", "--size", "640x360"]).Invoke();

            var pictures = folder.GetFiles("*.png").Length;
            Assert.True(pictures > 1, $"{pictures} pictures");
            // The count is the last line printed; other output may come before it.
            Assert.Equal((0, $"{pictures} pictures written."), (exitCode, told.ToString().TrimEnd().Split('\n')[^1]));
        }
        finally
        {
            Console.SetOut(console);
            folder.Delete(recursive: true);
        }
    }
}
