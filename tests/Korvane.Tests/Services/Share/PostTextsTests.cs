/*
 * Pins the share texts for quest, scan and home down to their line breaks. The quest cases check
 * the variable line between a fixed head and tail, and the other tests compare whole strings.
 */
using Korvane.Services;

namespace Korvane.Tests.Services;

public sealed class PostTextsTests
{
    /// <summary>
    /// The quest id counts from zero and is shown plus one: id 0 reads as クエスト1 and id 999 as
    /// クエスト1000. The turn count is shown unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 7, "クエスト1を7ターンでクリア！")]
    [InlineData(9, 12, "クエスト10を12ターンでクリア！")]
    [InlineData(999, 1000, "クエスト1000を1000ターンでクリア！")] // plain decimals, no thousands separator
    public void Quest_shows_the_quest_number_and_the_turns(int questId, int turn, string line)
    {
        string text = PostTexts.Quest(questId, turn);

        Assert.StartsWith("#コルヴァーン で遊んでるよ！\n" + line + "\n\n", text);
        Assert.EndsWith("\n\n↓ゲームのDLはここから！↓\n", text);
    }

    [Fact]
    public void Scan_puts_the_item_name_after_the_result_line()
    {
        Assert.Equal(
            "#コルヴァーン で遊んでるよ！\n\nバーコードを読み取った結果…\nひのきのぼうを獲得！\n\n↓ゲームのDLはここから！↓\n",
            PostTexts.Scan("ひのきのぼう"));
    }

    [Fact]
    public void The_quest_and_home_texts_are_exact()
    {
        Assert.Equal(
            "#コルヴァーン で遊んでるよ！\nクエスト1を7ターンでクリア！\n\nバーコードを読み取って\nキャラやアイテムを生成する\n簡単操作のRPGバトルゲーム！\n\n↓ゲームのDLはここから！↓\n",
            PostTexts.Quest(0, 7));
        Assert.Equal(
            "#コルヴァーン で遊んでるよ！\nバーコードを読み取って\nキャラやアイテムを生成する\n簡単操作のRPGバトルゲーム！\n\n↓ゲームのDLはここから！↓\n",
            PostTexts.Home);
    }
}
