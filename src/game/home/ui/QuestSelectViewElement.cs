using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Home.UI;

/// <summary>One quest of the quest list: its name, target level and stages, the start button and, once cleared, the best turns.</summary>
public sealed class QuestSelectViewElement : BuyViewElement
{
    private Text? _commentText;
    private Text? _turnText;
    private GameObject? _clearRoot;
    private QuestContext.Param? _context;

    public Text? CommentText { get => _commentText; internal set => _commentText = value; }

    public Text? TurnText { get => _turnText; internal set => _turnText = value; }

    /// <summary>The clear mark, hidden in the template.</summary>
    public GameObject? ClearRoot { get => _clearRoot; internal set => _clearRoot = value; }

    /// <summary>The quest this row starts.</summary>
    public QuestContext.Param? Context { get => _context; set => _context = value; }

    /// <summary>Shows the clear mark with the best number of turns.</summary>
    public void SetClear(int turn)
    {
        _clearRoot?.SetActive(true);
        if (_turnText is not null)
        {
            _turnText.Value = string.Format(CultureInfo.CurrentCulture, "{0}\nTURN", turn);
        }
    }
}
