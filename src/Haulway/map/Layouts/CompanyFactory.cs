/*
 * Turns a company's entry into one of four kinds of component, chosen by the section the entry
 * has. Cargo names in offers and orders are looked up in the whole catalogue, while production
 * lines look theirs up among the company's own offers, so the offers are built before the lines.
 * In the gift edition two producers also get an offer that does not come from their entry.
 */
using FourthAnniversary;
using Haulway.Driving;
using Haulway.Engine.Content;
using Haulway.Foundation;
using static Haulway.WorldMap.CompanyDefinition;
using static Haulway.WorldMap.ProductionCompany;

namespace Haulway.WorldMap;

/// <summary>Makes the component for a company's file, with its cargo names looked up in the catalogue.</summary>
internal static class CompanyFactory
{
    /// <summary>
    /// The first section found decides, in the order production, freight, club; an entry with none
    /// of them becomes a hidden place.
    /// </summary>
    public static Company Create(CompanyDefinition company) => company switch
    {
        { production: { } production } => Producer(company.index, production),
        { freight: { } freight } => new FreightCompany
        {
            index = company.index,
            type = Company.Type.FreightCompany,
            background = freight.background,
            receiveedCargoes = Array.ConvertAll(freight.orders, order =>
                new FreightCompany.ReceivedCargo(Kind(order.cargo), order.basePrice, order.minAmount, order.maxAmount)),
        },
        { club: { } club } => new OffroadClub { index = company.index, routes = club.routes },
        _ => new HiddenCompany { index = company.index },
    };

    private static ProductionCompany Producer(int index, ProductionSection section)
    {
        Cargo[] imports = [.. section.buys.Select(purchase => new Cargo(Kind(purchase.cargo)) { baseCost = purchase.baseCost })];
        Cargo[] exports = [.. section.sells.Select(name => new Cargo(Kind(name)))];
        // The lines are given the lists without the added gift offer, so a line can name the gifts
        // only if the entry itself trades them.
        return new ProductionCompany
        {
            index = index,
            type = section.isTown ? Company.Type.City : Company.Type.ProductionCompany,
            background = section.background,
            needElectricity = section.needElectricity,
            canUpgrade = section.canUpgrade,
            importCargoes = [.. imports, .. GiftOffer(index == GiftBuildMapScript.giftTargetCompanyId)],
            exportCargoes = [.. exports, .. GiftOffer(index == GiftBuildMapScript.giftSourceCompanyId)],
            productions = Array.ConvertAll(section.lines, line =>
                new Production(Entries(line.consumes, imports), Entries(line.produces, exports))),
        };
    }

    /// <summary>A line can only name what its company buys or sells.</summary>
    private static Production.ProductionCargo[] Entries(LineCargo[] entries, Cargo[] offers) => Array.ConvertAll(entries, entry =>
        new Production.ProductionCargo(
            entry.cargo.Resolve(offers.Select(offer => offer.GetData())), entry.amount, entry.maxAmount, entry.function));

    /// <summary>
    /// In the gift edition, a source company that sells two cargoes ends up with three export
    /// offers, the gifts last. In other editions the empty list adds nothing.
    /// </summary>
    private static Cargo[] GiftOffer(bool tradesGifts) => tradesGifts && Deployment.current.edition == Edition.Gift
        ? [new Cargo(GameData.instance.GetCargoData<CargoData>(GiftBuildMapScript.giftId)!)
            { baseCost = Country.current.giftCost }]
        : [];

    private static CargoData Kind(ContentName name) => name.Resolve(GameData.instance.cargoDatas);
}
