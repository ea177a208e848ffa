using System.Globalization;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>
/// The game's own view of a leaderboard. It loads page after page as it is scrolled, and marks the player's row.
/// </summary>
public sealed class SocialLeaderboardWindow : Component
{
    public const string TemplatePath = "Prefabs/UI/SocialLeaderboardWindow";

    private const float NextPagePosition = 0.5f;

    private static readonly Color PlayerColor = new(1, 0, 0, 1);

    /// <summary>How the best truckers' money is written, wherever that board is shown.</summary>
    public const string BestTruckersScoreFormat = "$ {value}";

    // This list has a way of its own to write a score: in groups of three parted by a space, on every system.
    private static readonly NumberFormatInfo s_numberFormatInfo = NumberFormatInfo.ReadOnly(new() { NumberGroupSeparator = " " });

    internal Label _headText = null!;
    internal ScrollView _scrollRect = null!;
    internal Row _baseRow;
    internal Row _playerRow;
    internal CircularLoadingIndicator _loadingIndicator = null!;
    internal SceneObject _warningRowObject = null!;
    internal SceneObject _errorRowObject = null!;

    private readonly HashSet<int> _showedScoreRanks = [];
    private SocialLeaderboard? _leaderboard;
    private SocialUserProfile[]? _users;
    private string _id = "";
    private string _scoreFormat = "";

    public bool isUpdating
    {
        get;
        private set
        {
            field = value;
            _loadingIndicator.SetActive(value);
            if (!value && _showedScoreRanks.Count == 0)
            {
                _scrollRect.Object.SetActive(false);
                _errorRowObject.SetActive(true);
            }
        }
    } = true;

    private static Dictionary<string, SocialLeaderboardWindow> s_instances => field ??= [];

    /// <summary>Opens the board's window, which is kept with its rows for as long as the scene lasts.</summary>
    /// <param name="scoreFormat">A score's text, in which "{value}" and "{formattedValue}" are filled in.</param>
    public static void Show(SocialPlatform.LeaderboardRequest leaderboardRequest, string scoreFormat)
    {
        if (s_instances.TryGetValue(leaderboardRequest.id, out var window))
        {
            window.Object.SetActive(true);
            window.WriteRows();
            return;
        }

        window = s_instances[leaderboardRequest.id] = Resources.Instantiate<SocialLeaderboardWindow>(TemplatePath);
        window._id = leaderboardRequest.id;
        window._scoreFormat = scoreFormat;
        window.isUpdating = true;
        SocialPlatform.current.LoadLeaderboard(leaderboardRequest, window.HandleCallback<SocialLeaderboard>(window.OnFirstPage));
    }

    public void CloseButton_Click() => Object.SetActive(false);

    /// <param name="position">1 at the top of the list, 0 at its bottom.</param>
    public void ScrollRect_ValueChanged(float position)
    {
        if (!isUpdating && position < NextPagePosition && _leaderboard is { loading: false, scores: [.., var last] } board
            && board.range.from + board.range.count < board.maxRange)
        {
            LoadScores(board, last.rank);
        }
    }

    protected override void OnDestroy() => s_instances.Remove(_id);

    private Action<T> HandleCallback<T>(Action<T> callback) => answer =>
    {
        if (!IsGone)
            callback(answer);
    };

    private void OnFirstPage(SocialLeaderboard leaderboard)
    {
        _leaderboard = leaderboard;
        if (!string.IsNullOrEmpty(leaderboard.title))
            _headText.Text = leaderboard.title;
        LoadUsers(leaderboard);
    }

    private void LoadScores(SocialLeaderboard board, int lastRank)
    {
        isUpdating = true;
        _users = null;
        board.range = board.range with { from = lastRank };
        board.LoadScores(HandleCallback<bool>(hasScores =>
        {
            if (hasScores)
                LoadUsers(board);
            else
                isUpdating = false;
        }));
    }

    private void LoadUsers(SocialLeaderboard board)
    {
        var scores = (board.scores ?? []).Append(board.localUserScore).OfType<SocialScore>();
        SocialPlatform.current.LoadUsers([.. scores.Select(score => score.userID)], HandleCallback<SocialUserProfile[]?>(users =>
        {
            _users = users;
            if (users is { Length: > 0 })
                WriteRows();
            else
                isUpdating = false;
        }));
    }

    // A page is written once its names are known, and while the window is open: a hidden one catches up when it is next shown.
    private void WriteRows()
    {
        if (!Object.IsActive || _leaderboard is null || _users is not { Length: > 0 })
            return;

        StopAllRoutines();
        StartRoutine(WriteRowsRoutine(_leaderboard));
    }

    private IEnumerable<Wait> WriteRowsRoutine(SocialLeaderboard board)
    {
        foreach (var score in (board.scores ?? []).Where(score => _showedScoreRanks.Add(score.rank)))
        {
            AddRow(score);
            yield return Wait.NextFrame;
        }

        if (!_playerRow.rowObject.IsActive && board.localUserScore is { rank: > 0 } own)
            Fill(_playerRow, own);
        _playerRow.userText.Color = _playerRow.scoreText.Color = PlayerColor;
        if (board.localUserScore is { rank: <= 0 })
            _warningRowObject.SetActive(true);
        isUpdating = false;

        // A player who kept scrolling may be at the bottom by now, where the list has nothing more to report.
        ScrollRect_ValueChanged(_scrollRect.Position);
    }

    private void AddRow(SocialScore score)
    {
        var row = Row.Of(_baseRow.rowObject.Parent!.AddChild(_baseRow.rowObject.Copy()));
        Fill(row, score);
        if (score.userID != SocialPlatform.current.localUserId)
            return;

        _playerRow.rowObject.SetActive(false);
        _playerRow = row;
    }

    private void Fill(Row row, SocialScore score)
    {
        var name = _users?.FirstOrDefault(user => user.id == score.userID)?.userName ?? "Unknown";
        row.rowObject.SetActive(true);
        row.userText.Text = $"{Numbers.Write(score.rank)}. {name}";
        row.scoreText.Text = WriteScore(_scoreFormat, score.value, score.formattedValue);
    }

    /// <summary>A score's text, with "{value}" and "{formattedValue}" filled in.</summary>
    public static string WriteScore(string scoreFormat, long value, string formattedValue) => scoreFormat
        .Replace("{value}", value.ToString("N0", s_numberFormatInfo))
        .Replace("{formattedValue}", formattedValue);

    /// <summary>A line of the list: its first label names the player, its second gives the score.</summary>
    public readonly record struct Row(SceneObject rowObject, Label userText, Label scoreText)
    {
        public static Row Of(SceneObject rowObject)
        {
            var labels = rowObject.GetAllInChildren<Label>(includeInactive: true);
            return new Row(rowObject, labels[0], labels[1]);
        }
    }
}
