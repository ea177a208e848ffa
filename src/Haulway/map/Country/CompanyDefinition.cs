/*
 * Reads one place of the map from its content file and refuses it when its sections do not fit
 * together. Country calls Read for each file of the companies folder, then sorts the results by
 * index and checks the numbering. Read first fills the object from the file and adds the path
 * afterwards, since both name and Error are worked out from that path. The nested classes only
 * carry the values written in the file.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine.Content;
using static Haulway.WorldMap.ProductionCompany.Production.ProductionCargo;

namespace Haulway.WorldMap;

/// <summary>A file of content/map/companies: one place on the map, with exactly one section that says what kind it is.</summary>
public sealed class CompanyDefinition
{
    private string path = "";

    /// <summary>The file's name, which is also the key of the name shown.</summary>
    public string name => Path.GetFileNameWithoutExtension(path);

    public required int index { get; init; }

    public required Vector2 position { get; init; }

    /// <summary>A drawing of content/map/buildings.</summary>
    public required ContentName building { get; init; }

    public ProductionSection? production { get; init; }

    public FreightSection? freight { get; init; }

    public ClubSection? club { get; init; }

    public GiftSection? gift { get; init; }

    public static CompanyDefinition Read(string path)
    {
        var company = ContentFolder.Read<CompanyDefinition>(path);
        company.path = path;
        // For a place without a club this compares null with the limit, which is false, so only
        // clubs can fail here.
        if (company.club?.routes.Length > OffroadClubLayout.MaxRoutes)
            throw company.Error($"expected at most {OffroadClubLayout.MaxRoutes} routes");
        // Counts the sections the file has filled in: production together with freight gives 2, no
        // section at all gives 0, and both are refused.
        object?[] sections = [company.production, company.freight, company.club, company.gift];
        return sections.Count(section => section is not null) == 1
            ? company
            : throw company.Error("expected exactly one of production, freight, club and gift");
    }

    public ContentException Error(string problem) => ContentFolder.Error(path, problem);

    public sealed class ProductionSection
    {
        public bool isTown { get; init; }
        public required Game.Background background { get; init; }
        public bool needElectricity { get; init; }
        public bool canUpgrade { get; init; }
        public Purchase[] buys { get; init; } = [];
        public ContentName[] sells { get; init; } = [];
        public required Line[] lines { get; init; }
    }

    public sealed class Purchase
    {
        public required ContentName cargo { get; init; }
        public required int baseCost { get; init; }
    }

    /// <summary>
    /// Either list may be left out and is then empty, so a line can consume without producing, or
    /// produce from nothing.
    /// </summary>
    public sealed class Line
    {
        public LineCargo[] consumes { get; init; } = [];
        public LineCargo[] produces { get; init; } = [];
    }

    public sealed class LineCargo
    {
        public required ContentName cargo { get; init; }
        public required float amount { get; init; }
        public required float maxAmount { get; init; }
        /// <summary>
        /// If the file leaves this out it is Production, the enum's first value, which marks a
        /// material and not a speed-up.
        /// </summary>
        public Function function { get; init; }
    }

    public sealed class FreightSection
    {
        public required Game.Background background { get; init; }
        public required Order[] orders { get; init; }
    }

    public sealed class Order
    {
        public required ContentName cargo { get; init; }
        public required int basePrice { get; init; }
        public required int minAmount { get; init; }
        public required int maxAmount { get; init; }
    }

    public sealed class ClubSection
    {
        public required OffroadClub.Route[] routes { get; init; }
    }

    public sealed class GiftSection
    {
        /// <summary>The company from which the one road to this place leads.</summary>
        public required ContentName start { get; init; }
    }
}
