/*
 * Opens a modal with a row of stars, a button that only closes it and one that closes it and then
 * opens the store link. The result of the choice is not reported to the caller.
 */
using Haulway.Engine.Platform;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.LocalServices.Screens;

/// <summary>Asks for a review, and opens the store page for a player who wants to write one.</summary>
internal static class ReviewCard
{
    private const int Stars = 5;

    public static void Show(string storeUrl)
    {
        var overlay = new Overlay();
        // Decoration only: the icons have no action, and no rating is collected here.
        var stars = Enumerable.Range(0, Stars).Select(_ => Ui.Icon(Icons.Star, Theme.Accent, Theme.LargeIconSize));
        overlay.Open(Ui.Modal(
            "ReviewCard",
            Ui.Row([.. stars]).Aligning(along: Align.Center),
            Ui.Column(Ui.Heading("ReviewTitle").TextAligned(Align.Center), Ui.Paragraph("ReviewText")),
            Ui.Row(
                Ui.Button("Close", overlay.Closing(), Ui.Caption("NotNow")).Growing(),
                Ui.PrimaryButton("Review", overlay.Closing(() => Device.OpenLink(storeUrl)), Ui.Caption("WriteReview"))
                    .Growing())));
    }
}
