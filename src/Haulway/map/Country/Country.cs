/*
 * Loads the map's settings, companies and roads on first use and keeps them in memory behind
 * current. Read takes map.yaml first, as that creates the object, and then attaches the two lists,
 * which come from other files. Indexes, road ids and the number of a road's ends are checked
 * during the load, while the companies a road names are looked up only when CourseOf needs their
 * positions.
 */
using Haulway.Engine;
using Haulway.Engine.Content;

namespace Haulway.WorldMap;

/// <summary>The map as it is written down under content/map. Every load of the map scene is built from it.</summary>
public sealed class Country
{
    public const string Folder = "map";

    private static Country? loaded;

    private CompanyDefinition[] companyFiles = [];
    private RoadDefinition[] roadList = [];

    /// <summary>
    /// If Read throws, nothing is assigned, so the next use reads the files again.
    /// </summary>
    public static Country current => loaded ??= Read();

    public required Rect bounds { get; init; }

    public required ContentName powerStation { get; init; }

    public required ContentName coal { get; init; }

    public required ContentName coalAsh { get; init; }

    public required ContentName asphaltPlant { get; init; }

    public required TutorialTask[] tutorial { get; init; }

    public required int giftCost { get; init; }

    /// <summary>In the order of their indexes.</summary>
    public IReadOnlyList<CompanyDefinition> companies => companyFiles;

    public IReadOnlyList<RoadDefinition> roads => roadList;

    public CompanyDefinition FindCompany(ContentName name) => name.Resolve(companies, company => company.name);

    /// <summary>
    /// Both ends can be indexed without a check because ReadRoads lets through only roads with
    /// exactly two.
    /// </summary>
    public RoadCourse CourseOf(RoadDefinition road) =>
        new(FindCompany(road.between[0]).position, road.via, FindCompany(road.between[1]).position);

    private static Country Read()
    {
        var country = ContentFolder.Read<Country>($"{Folder}/map.yaml");
        country.companyFiles = ReadCompanies();
        country.roadList = ReadRoads($"{Folder}/roads.yaml");
        return country;
    }

    private static CompanyDefinition[] ReadCompanies()
    {
        var companies = ContentFolder.Files($"{Folder}/companies").Select(CompanyDefinition.Read).OrderBy(c => c.index).ToArray();
        foreach (var (position, company) in companies.Index())
        {
            // Works only on the sorted array: indexes 0, 1, 1, 3 fail at position 2, where 1 is
            // found, and 0, 2 fail at position 1.
            if (company.index != position)
                throw company.Error($"expected index {position}: companies are numbered from 0 without gaps or repeats");
        }
        return companies;
    }

    private static RoadDefinition[] ReadRoads(string path)
    {
        var roads = ContentFolder.Read<RoadDefinition[]>(path);
        var ids = new HashSet<int>();
        foreach (var road in roads)
        {
            if (road.between is not [var from, var to] || from.Value == to.Value)
                throw ContentFolder.Error(path, $"road {road.id}: expected two different companies in \"between\"");
            // Add returns false for an id already in the set, so the later of two roads is
            // reported.
            if (!ids.Add(road.id))
                throw from.Error($"the id {road.id} belongs to an earlier road");
        }
        return roads;
    }

    /// <summary>A stage of the production tutorial: bring that cargo to that company.</summary>
    public sealed class TutorialTask
    {
        public required ContentName company { get; init; }

        public required ContentName cargo { get; init; }
    }
}
