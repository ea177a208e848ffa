using Haulway.Services;

namespace Haulway.LocalServices.GameServices;

/// <summary>One player's cloud slot as this run sees it. It remembers the revision it last met, to tell a conflict by.</summary>
internal sealed class LocalSavedGameSlot(ServicesDatabase database, string player, string name, ServiceWorker worker)
    : ISavedGameSlot
{
    // Touched only by the worker.
    private string? seenRevision;

    public void Read(Action<byte[]?> callback) =>
        worker.Ask(
            () =>
            {
                var game = database.ListSavedGames(player).Find(game => game.Name == name);
                seenRevision = game?.Revision;
                return game?.Bytes ?? [];
            },
            callback);

    /// <summary>
    /// Losing a conflict to a longer played version is no failure: the slot holds what the rule says it should.
    /// </summary>
    public void Commit(byte[] bytes, TimeSpan playedTime, string description, Action<bool> callback) =>
        worker.Do(
            () =>
            {
                var game = new SavedGame(name, Guid.NewGuid().ToString("N"), bytes, playedTime, description);
                if (database.CommitSavedGame(player, game, seenRevision))
                    seenRevision = game.Revision;
            },
            callback);
}
