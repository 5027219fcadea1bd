using System.Globalization;

namespace Korvane.Services;

/// <summary>The prepared texts that go with a shared screenshot.</summary>
public static class PostTexts
{
    public const string Home =
        "#コルヴァーン で遊んでるよ！\nバーコードを読み取って\nキャラやアイテムを生成する\n簡単操作のRPGバトルゲーム！\n\n↓ゲームのDLはここから！↓\n";

    private const string QuestFormat =
        "#コルヴァーン で遊んでるよ！\nクエスト{0}を{1}ターンでクリア！\n\nバーコードを読み取って\nキャラやアイテムを生成する\n簡単操作のRPGバトルゲーム！\n\n↓ゲームのDLはここから！↓\n";

    private const string ScanHead = "#コルヴァーン で遊んでるよ！\n\nバーコードを読み取った結果…\n";
    private const string ScanTail = "を獲得！\n\n↓ゲームのDLはここから！↓\n";

    public static string Scan(string itemName) => ScanHead + itemName + ScanTail;

    /// <summary>The quest is shown by its number, one more than its id.</summary>
    public static string Quest(int questId, int turn)
        => string.Format(CultureInfo.InvariantCulture, QuestFormat, questId + 1, turn);
}
