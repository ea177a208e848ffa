namespace Haulway.Services;

/// <summary>An opened cloud saved game.</summary>
public interface ISavedGameSlot
{
    /// <summary>Answers null on failure, and no bytes for a slot that was never written.</summary>
    void Read(Action<byte[]?> callback);

    void Commit(byte[] bytes, TimeSpan playedTime, string description, Action<bool> callback);
}
