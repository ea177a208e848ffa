using Haulway.Engine.Content;

namespace Haulway.Foundation;

/// <summary>
/// Which game an installation plays: the whole one, or the single guided delivery that is handed out as a present.
/// </summary>
[WrittenAs("standard", "gift")]
public enum Edition { Standard, Gift }
