/*
 * Builds two scene objects around the country's gift places. Event makes the message and, through
 * Locate, pairs each place with its start company and the road between them, then hands the
 * results to the anniversary component. FinishSignChanger gives the drive the indices of the same
 * places, so that the sign can be matched to the company being driven to.
 */
using FourthAnniversary;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Anniversary = FourthAnniversary.FourthAnniversary;

namespace Haulway.WorldMap;

/// <summary>The anniversary's parts of the map scene and of the drive.</summary>
public static class AnniversaryLayouts
{
    private const float PictureHeight = 200;

    /// <summary>Hides the road to every gift place, and holds the message that tells of them.</summary>
    internal static SceneObject Event(Country country, Company[] companies, Road[] roads)
    {
        var message = Ui.Modal("AnniversaryMessage",
            Ui.Picture(MapArt.Load("buildings", "GiftGlade")).Sized(height: PictureHeight),
            Ui.Paragraph(out var text),
            Ui.PrimaryButton("Accept", Icons.Accept, null).Sized(Theme.WideButton).Aligned(Align.Center).Out(out Button accept));
        accept.Clicked += () => message.Hidden();

        var root = new SceneObject("FourthAnniversary");
        root.Add(new Anniversary
        {
            message = root.AddChild(message.Hidden().Object),
            messageLabel = text,
            locations = [.. GiftPlaces(country).Select(Locate)],
        });
        return root;

        Location Locate(CompanyDefinition place)
        {
            // A company's index doubles as its position in this array, which must keep the order
            // of the country's entries.
            var start = companies[country.FindCompany(place.gift!.start).index];
            // The cast relies on CompanyFactory making a HiddenCompany for an entry without a
            // production, freight or club section; a gift place with one of those would throw
            // here.
            var hidden = (HiddenCompany)companies[place.index];
            var road = Array.Find(roads, road => road.companies.Contains(start) && road.companies.Contains(hidden))
                ?? throw place.gift.start.Error($"expected a road from there to {place.name}");
            // Happens while the list of locations is being filled, so the roads are hidden before
            // the component is added.
            road.isShown = false;
            return new Location(start, hidden, road);
        }
    }

    public static SceneObject FinishSignChanger(SpriteRenderer finishSign)
    {
        var changer = new SceneObject("FourthAnniversary");
        changer.Add(new FourthAnniversaryFinishSignChanger
        {
            giftSprite = MapArt.Load("markers", "present"),
            finishSign = finishSign,
            giftCompanyIds = [.. GiftPlaces(Country.current).Select(place => place.index)],
        });
        return changer;
    }

    private static IEnumerable<CompanyDefinition> GiftPlaces(Country country) =>
        country.companies.Where(place => place.gift is not null);
}
