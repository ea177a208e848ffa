using System.Text.Json.Nodes;
using Haulway.Foundation;
using Haulway.LocalServices.Analytics;
using Haulway.LocalServices.GameServices;
using Haulway.Workbench;
using Microsoft.Data.Sqlite;

namespace Haulway.Tests.Services;

/// <summary>Looks at what the game and its stand-ins have put on disk.</summary>
internal static class ServiceFiles
{
    /// <summary>The analytics events of one service, or of all, each as its name with its parameters' values.</summary>
    public static List<string> Events(this Pilot game, string? service = "metrics")
    {
        var path = Path.Combine(game.DataFolder, EventFile.FileName);
        return [.. (File.Exists(path) ? File.ReadAllLines(path) : [])
            .Select(line => JsonNode.Parse(line)!)
            .Where(entry => service is null || (string?)entry["service"] == service)
            .Select(entry => string.Join(' ', [entry["name"], .. entry["parameters"]!.AsObject().Select(pair => pair.Value)]))];
    }

    public static Player? CloudProfile(this Pilot game)
    {
        using var database = new ServicesDatabase(game.ServicesFolder());
        return database.ListSavedGames(database.SignIn(ServiceSetups.PlayerName).id) is [var slot]
            ? Player.GetFromBytes(slot.Bytes)
            : null;
    }

    public static string DatabaseFile(this Pilot game) => Path.Combine(game.ServicesFolder(), ServicesDatabase.FileName);

    /// <summary>Runs SQL as another program would. A lock that it takes lasts until the connection is disposed.</summary>
    public static SqliteConnection RunSql(this Pilot game, string sql)
    {
        var connection = new SqliteConnection($"Data Source={game.DatabaseFile()};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
        return connection;
    }

    private static string ServicesFolder(this Pilot game) => Path.GetFullPath(Deployment.current.servicesFolder, game.DataFolder);
}
