using System.Globalization;
using Haulway.Services;
using Microsoft.Data.Sqlite;

namespace Haulway.LocalServices.GameServices;

/// <summary>
/// Players, saved games, scores and achievements in one SQLite file, which several copies of the game may share.
/// Not thread-safe: one worker owns it.
/// </summary>
public sealed class ServicesDatabase(string folder) : IDisposable
{
    public const string FileName = "GameServices.db";

    // Another copy of the game holds the lock for milliseconds. Whoever holds it longer is not worth delaying start-up for.
    private const int LockTimeoutSeconds = 1;

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS players (id INTEGER PRIMARY KEY, name TEXT NOT NULL UNIQUE);
        CREATE TABLE IF NOT EXISTS saved_games (
            player INTEGER NOT NULL REFERENCES players, name TEXT NOT NULL, revision TEXT NOT NULL,
            bytes BLOB NOT NULL, played_ticks INTEGER NOT NULL, description TEXT NOT NULL, PRIMARY KEY (player, name));
        CREATE TABLE IF NOT EXISTS scores (
            board TEXT NOT NULL, player INTEGER NOT NULL REFERENCES players, day INTEGER NOT NULL,
            value INTEGER NOT NULL, reached_ticks INTEGER NOT NULL, PRIMARY KEY (board, player, day));
        CREATE TABLE IF NOT EXISTS achievements (
            player INTEGER NOT NULL REFERENCES players, id TEXT NOT NULL, percent REAL NOT NULL, PRIMARY KEY (player, id));
        """;

    // Beside MAX, SQLite takes a bare column from the row that holds the maximum. Equal scores rank by who got there first.
    private const string Ranked = """
        WITH best AS (
            SELECT player, MAX(value) AS value, reached_ticks FROM scores
            WHERE board = $board AND day BETWEEN $firstDay AND $lastDay GROUP BY player),
        ranked AS (
            SELECT ROW_NUMBER() OVER (ORDER BY value DESC, reached_ticks, player) AS rank, player, value FROM best)
        """;

    private SqliteConnection? connection;

    private SqliteConnection Connection => connection ??= Open();

    /// <summary>The player of that name, who is added on first sight.</summary>
    public SocialUserProfile SignIn(string name)
    {
        const string Find = "SELECT id, name FROM players WHERE name = $name";
        if (Query(Find, ReadPlayer, ("$name", name)) is [var known])
            return known;

        Execute("INSERT OR IGNORE INTO players (name) VALUES ($name)", ("$name", name));
        return Query(Find, ReadPlayer, ("$name", name))[0];
    }

    public SocialUserProfile[] FindPlayers(IEnumerable<string> ids) =>
        [.. ids.Distinct().SelectMany(id => Query("SELECT id, name FROM players WHERE id = $id", ReadPlayer, ("$id", id)))];

    public List<SavedGame> ListSavedGames(string player) =>
        Query(
            "SELECT name, revision, bytes, played_ticks, description FROM saved_games WHERE player = $player ORDER BY name",
            ReadSavedGame,
            ("$player", player));

    /// <summary>
    /// Stores a saved game over the revision that its writer saw last. If someone else has written since, the two are in
    /// conflict and the longer played one is kept. Answers whether this one was stored.
    /// </summary>
    public bool CommitSavedGame(string player, SavedGame game, string? seenRevision) =>
        Execute(
            """
            INSERT INTO saved_games VALUES ($player, $name, $revision, $bytes, $played, $description)
            ON CONFLICT DO UPDATE SET revision = $revision, bytes = $bytes, played_ticks = $played, description = $description
            WHERE revision = $seen OR played_ticks < $played
            """,
            ("$player", player), ("$name", game.Name), ("$revision", game.Revision), ("$bytes", game.Bytes),
            ("$played", game.PlayedTime.Ticks), ("$description", game.Description), ("$seen", seenRevision ?? "")) > 0;

    public void DeleteSavedGame(string player, string name) =>
        Execute("DELETE FROM saved_games WHERE player = $player AND name = $name", ("$player", player), ("$name", name));

    /// <summary>Keeps the value if it is the player's best of the day.</summary>
    public void ReportScore(string board, string player, long value, DateTime utcNow) =>
        Execute(
            """
            INSERT INTO scores VALUES ($board, $player, $day, $value, $ticks)
            ON CONFLICT DO UPDATE SET value = $value, reached_ticks = $ticks WHERE value < $value
            """,
            ("$board", board), ("$player", player), ("$day", ScoreCalendar.DayOf(utcNow)), ("$value", value),
            ("$ticks", utcNow.Ticks));

    /// <summary>Reads one page of a board; without <paramref name="rowsBefore"/>, the page around the player.</summary>
    public Standings ReadStandings(string board, ScoreSpan span, DateTime utcNow, string player, int? rowsBefore, int rowCount)
    {
        var (firstDay, lastDay) = ScoreCalendar.DaysOf(span, utcNow);
        (string, object)[] period = [("$board", board), ("$firstDay", firstDay), ("$lastDay", lastDay)];

        var total = Query($"{Ranked} SELECT COUNT(*) FROM best", row => row.GetInt32(0), period)[0];
        var own = Query($"{Ranked} SELECT * FROM ranked WHERE player = $player", ReadStanding, [.. period, ("$player", player)])
            .FirstOrDefault();
        var skipped = rowsBefore ?? Math.Max(0, (own?.Rank ?? 0) - 1 - rowCount / 2);
        var page = Query(
            $"{Ranked} SELECT * FROM ranked WHERE rank > $skipped ORDER BY rank LIMIT $count",
            ReadStanding,
            [.. period, ("$skipped", skipped), ("$count", rowCount)]);
        return new Standings(total, own, page);
    }

    /// <summary>Progress is never taken back: a new profile does not lose the account's achievements.</summary>
    public void ReportProgress(string player, string achievement, double percent) =>
        Execute(
            "INSERT INTO achievements VALUES ($player, $id, $percent) ON CONFLICT DO UPDATE SET percent = MAX(percent, $percent)",
            ("$player", player), ("$id", achievement), ("$percent", percent));

    public SocialAchievement[] ListAchievements(string player) =>
        [.. Query(
            "SELECT id, percent FROM achievements WHERE player = $player",
            row => new SocialAchievement(row.GetString(0), row.GetDouble(1)),
            ("$player", player))];

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    private SqliteConnection Open()
    {
        Directory.CreateDirectory(folder);
        var options = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, FileName),
            DefaultTimeout = LockTimeoutSeconds,
            Pooling = false,
        };
        var opened = new SqliteConnection(options.ConnectionString);
        try
        {
            opened.Open();
            using var command = new SqliteCommand(Schema, opened);
            command.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    private int Execute(string sql, params ReadOnlySpan<(string, object)> parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteNonQuery();
    }

    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<(string, object)> parameters)
    {
        using var command = Command(sql, parameters);
        using var row = command.ExecuteReader();
        var results = new List<T>();
        while (row.Read())
            results.Add(read(row));
        return results;
    }

    private SqliteCommand Command(string sql, ReadOnlySpan<(string, object)> parameters)
    {
        var command = Connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        return command;
    }

    private static string ReadId(SqliteDataReader row, int column) => row.GetInt64(column).ToString(CultureInfo.InvariantCulture);

    private static SocialUserProfile ReadPlayer(SqliteDataReader row) => new(ReadId(row, 0), row.GetString(1));

    private static SavedGame ReadSavedGame(SqliteDataReader row) =>
        new(row.GetString(0), row.GetString(1), row.GetFieldValue<byte[]>(2), new TimeSpan(row.GetInt64(3)), row.GetString(4));

    private static Standings.Entry ReadStanding(SqliteDataReader row) => new(row.GetInt32(0), ReadId(row, 1), row.GetInt64(2));
}
