using Haulway.Workbench;

namespace Haulway.Tests.Workbench;

public sealed class GalleryCommandTests
{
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
        Assert.All(errors, error => Assert.Contains(complaint, error.Message));
    }
}
