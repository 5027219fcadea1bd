/*
 * Runs the gacha scene from a scanned code to a saved item: it asks a time server for the day,
 * falls back to the device clock, draws, saves, shows the card and leaves for another scene. A
 * test sets up the time service before it boots the world, then loads the scene with a code and
 * waits for MainState, where the result can be read. With a null address no server is involved, so
 * the day comes from the test clock and simulated time is enough. Tests with an answering or
 * hanging server wait with RunUntilReal instead. FindCodeDrawing supplies a code when a test needs
 * a certain kind of item.
 */
using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Platform;
using Korvane.Engine.UI;
using Korvane.Home;
using Korvane.Scan;
using Korvane.Scan.Gacha;
using Korvane.Shell;
using Korvane.Tests.Data.Save;

namespace Korvane.Tests.Scan;

public sealed class GachaSceneTests
{
    /// <summary>
    /// The draw uses the seven digits before the check digit, 3456789, and the save records them as
    /// 34567890.
    /// </summary>
    private const string Code = "4901234567894";

    // Every draw of a test falls in the seconds after the clock's start, on its day.
    private static readonly DateTime t_deviceDay = TestClock.Start.Date;

    public enum EReply
    {
        Date,
        ServerError,
        Refused,
        Hangs,
        HtmlPage,
        BinaryPage,
        NoAddress,
        LastSecondOfTheCalendar,
        FirstSecondOfTheCalendar,
    }

    [Theory]
    [InlineData(EReply.Date, true)]
    [InlineData(EReply.ServerError, false)]
    [InlineData(EReply.Refused, false)]
    [InlineData(EReply.Hangs, false)]
    [InlineData(EReply.HtmlPage, false)]
    [InlineData(EReply.BinaryPage, false)]
    [InlineData(EReply.NoAddress, false)]
    [InlineData(EReply.LastSecondOfTheCalendar, false)]
    [InlineData(EReply.FirstSecondOfTheCalendar, false)]
    public void Every_time_service_outcome_ends_in_a_draw(EReply reply, bool usesServerDay)
    {
        // The good date has white space around it, which the scene must accept. The error reply
        // has a readable date as its body, so falling back there shows that the status counts and
        // not just the text. The two ends of the calendar do parse, and are turned down only for
        // being out of range.
        using var server = reply switch
        {
            EReply.Date => LocalTimeServer.Replying(200, " 2026-12-20T23:30:07+09:00\n"),
            EReply.ServerError => LocalTimeServer.Replying(500, "2026-12-20T23:30:07"),
            EReply.Hangs => LocalTimeServer.Hanging(),
            EReply.HtmlPage => LocalTimeServer.Replying(200, "<html><body>" + new string('x', 10_000) + "</body></html>"),
            EReply.BinaryPage => LocalTimeServer.Replying(200, BinaryPage),
            EReply.LastSecondOfTheCalendar => LocalTimeServer.Replying(200, "9999-12-31T23:59:59"),
            EReply.FirstSecondOfTheCalendar => LocalTimeServer.Replying(200, "0001-01-01T00:00:00"),
            _ => null,
        };
        // Refused and NoAddress are the replies without a server above, so server is not null in
        // the last arm.
        Uri? address = reply switch
        {
            EReply.Refused => LocalTimeServer.RefusingAddress(),
            EReply.NoAddress => null,
            _ => server!.Address,
        };
        // Only the hanging server needs the limit to end the wait; every other reply comes at once, and
        // a long limit there keeps a slow machine from timing out before the request is even sent.
        using var service = new TimeServiceScope(address, reply == EReply.Hangs ? TimeSpan.FromSeconds(2) : TimeSpan.FromSeconds(60));
        using var world = ScanWorld.Boot();

        var scene = world.LoadGacha(Code);
        Assert.True(world.RunUntilReal(() => scene.CurrentStateName == nameof(GachaScene.MainState)));
        // The waiting sign has to be gone once the draw is done, whether the server answered or
        // not.
        Assert.False(ScanWorld.Find<GachaResultView>().ConnectServerObject!.ActiveSelf);

        // The server's own clock time is kept, offset and all: 23:30 in Tokyo is still the 20th.
        var expectedDay = usesServerDay ? new DateTime(2026, 12, 20) : t_deviceDay;
        // Only the date is compared for the device clock, because that clock has moved on from its
        // start by the time of the draw.
        Assert.Equal(expectedDay, scene.ServerTime.Date);
        if (usesServerDay)
        {
            Assert.Equal(new DateTime(2026, 12, 20, 23, 30, 7), scene.ServerTime);
        }
        // A failed time request still uses up the code for the day, recorded under the day that
        // was used for the draw.
        var record = Assert.Single(world.SaveData.BarcodeParams);
        Assert.Equal((GachaScene.ToDay(expectedDay), 34567890), (record.Time, record.Code));
        // The expected item is drawn again from the seed and the expected day, so a scene that
        // used the wrong day would in general show another item. For the server's day the sum is
        // 23718009.
        var expected = GachaScene.DoGacha(GachaScene.CalcDrawSeed(3456789, expectedDay), SkinContext.Load(), WeaponContext.Load(), ArmorContext.Load());
        Assert.Equal((expected.GachaType, expected.ResultItemId), (scene.LastResult.GachaType, scene.LastResult.ResultItemId));
        if (server is not null)
        {
            // A client that gave up may leave its request unread for a moment; the server still reads it.
            Assert.True(world.RunUntilReal(() => server.Requests == 1), $"the server saw {server.Requests} requests");
            Assert.Equal("GET /Korvane/GetTime.php HTTP/1.1", server.LastRequestLine);
        }

        string logPrefix = reply switch
        {
            EReply.Date => "RoutineGetServerTime OK -> ",
            EReply.HtmlPage or EReply.BinaryPage => "RoutineGetServerTime ERROR -> the reply was not a date: ",
            EReply.LastSecondOfTheCalendar or EReply.FirstSecondOfTheCalendar
                => "RoutineGetServerTime ERROR -> the reply's date is outside 2025-01-01 to 2099-12-31; the computer's clock is used: ",
            _ => "RoutineGetServerTime ERROR -> ",
        };
        // One request leaves one log line, at Info when the server's day is used and at Warning
        // when the device clock steps in.
        var line = Assert.Single(world.Game.Log.Entries, e => e.Message.StartsWith("RoutineGetServerTime", StringComparison.Ordinal));
        Assert.StartsWith(logPrefix, line.Message);
        Assert.Equal(usesServerDay ? LogLevel.Info : LogLevel.Warning, line.Level);
        // What follows the prefix is text from outside or an error message, so it has to stay
        // short and printable in the log.
        var shown = line.Message[logPrefix.Length..];
        Assert.True(shown.Length <= 200);
        Assert.DoesNotContain(shown, c => char.IsControl(c) || c == '\uFFFD');
        if (reply == EReply.BinaryPage)
        {
            // The control characters, the replacement character and the zero-width space are
            // dropped, and the text is then cut: 9 letters, 190 x and the ellipsis make exactly
            // 200. char.IsControl does not cover the zero-width space, so this exact comparison is
            // what checks its removal.
            Assert.Equal("PK" + "garbage" + new string('x', 190) + "…", shown);
        }
    }

    // Control bytes and a broken sequence around a little text, as a compressed file would give.
    private static readonly string BinaryPage = "PK\u0003\u0004\u0000\u0007garbage\u001b\r\n\uFFFD\u200B" + new string('x', 300);

    [Fact]
    public void Leaving_the_scene_cancels_a_request_that_is_still_waiting()
    {
        using var server = LocalTimeServer.Hanging();
        using var service = new TimeServiceScope(server.Address);
        using var world = ScanWorld.Boot();
        world.LoadGacha(Code);
        // The request must have reached the server before the scene is left, or there would be
        // nothing to cancel.
        Assert.True(world.RunUntilReal(() => server.Requests == 1));
        Assert.True(ScanWorld.Find<GachaResultView>().ConnectServerObject!.ActiveSelf);

        world.Game.LoadScene("Home");

        // The server counts the connection as dropped when the client lets go of it, which shows
        // that the request itself ended and not just the scene's interest in it.
        Assert.True(world.RunUntilReal(() => server.Dropped == 1));
    }

    [Theory]
    [InlineData("2024-12-31T23:59:59", false)]
    [InlineData("2025-01-01T00:00:00", true)]
    [InlineData("2099-12-31T23:59:59", true)]
    [InlineData("2100-01-01T00:00:00", false)]
    public void A_date_is_believed_only_from_the_games_first_year_to_the_end_of_the_century(string reply, bool believed)
    {
        // All four texts must parse, so a refusal comes from the window and not from the parser.
        // Both ends are included to the second: 2025-01-01 00:00:00 and 2099-12-31 23:59:59 are
        // still believed.
        Assert.True(ServerTimeParser.TryParse(reply, out var time));
        Assert.Equal(believed, ServerTimeWindow.Contains(time));
    }

    [Fact]
    public void The_reply_is_read_in_the_invariant_culture_first_and_then_the_current_one()
    {
        // The invariant culture puts the month first and German the day. In 12/20/2026 the 20 can
        // only be a day, so the invariant order fits; in 20.12.2026 it cannot be a month, so only
        // the German order does.
        using var culture = new CultureScope("de-DE");

        Assert.True(ServerTimeParser.TryParse("12/20/2026 09:05:07", out var invariant));
        Assert.Equal(new DateTime(2026, 12, 20, 9, 5, 7), invariant);
        Assert.True(ServerTimeParser.TryParse("20.12.2026 09:05:07", out var german));
        Assert.Equal(new DateTime(2026, 12, 20, 9, 5, 7), german);
        // Text that neither culture can read gives false instead of an exception, and so does an
        // empty reply.
        Assert.False(ServerTimeParser.TryParse("<html></html>", out _));
        Assert.False(ServerTimeParser.TryParse(string.Empty, out _));
    }

    [Fact]
    public void The_day_and_the_version_line_are_gregorian_whatever_the_culture()
    {
        // Formatting with the current culture would give the year 2569 here, in the version line
        // as well as in the saved day and the seed.
        using var culture = new CultureScope("th-TH");
        using var server = LocalTimeServer.Replying(200, "2026-12-20T09:05:07");
        using var service = new TimeServiceScope(server.Address);
        using var world = ScanWorld.Boot(configure: options => options.Version = "1.2.3");

        var scene = world.LoadGacha(Code);
        Assert.True(world.RunUntilReal(() => scene.CurrentStateName == nameof(GachaScene.MainState)));

        Assert.Equal("Ver1.2.3  2026/12/20 09:05:07", ScanWorld.Find<GachaResultView>().VersionTimeText!.Value);
        Assert.Equal(20261220, Assert.Single(world.SaveData.BarcodeParams).Time);
        // The seed is 3456789 + 20261220, so a Buddhist year in the day number would change the
        // draw.
        var expected = GachaScene.DoGacha(23718009, SkinContext.Load(), WeaponContext.Load(), ArmorContext.Load());
        Assert.Equal((expected.GachaType, expected.ResultItemId), (scene.LastResult.GachaType, scene.LastResult.ResultItemId));
    }

    [Fact]
    public void Without_network_the_error_popup_shows_and_Scan_follows_a_quarter_second_later()
    {
        using var server = LocalTimeServer.Replying(200, "2026-12-20T09:05:07");
        using var service = new TimeServiceScope(server.Address);
        // The server is up and would answer, so the zero requests checked below show that the
        // scene looks at the network state before it asks.
        using var world = ScanWorld.Boot(configure: options => options.Network = NetworkReachability.NotReachable);

        world.LoadGacha(Code);
        // After 0.2 seconds the scene is still Gacha with the popup open; 0.1 more passes the
        // quarter second and Scan loads.
        world.Game.Step(0.2);
        Assert.Equal("Gacha", world.Game.CurrentSceneName);
        Assert.True(world.Game.HasText(GachaScene.NetworkErrorTitle));
        Assert.True(world.Game.HasText(GachaScene.NetworkErrorBody));
        world.Game.Step(0.1);

        Assert.Equal("Scan", world.Game.CurrentSceneName);
        // The popup has to outlive the scene change, so that the player can still read it in Scan
        // a second later.
        world.Game.Step(1.0);
        Assert.True(world.Game.HasText(GachaScene.NetworkErrorTitle));
        Assert.Equal(0, server.Requests);
        // An attempt without network costs nothing: the code is not marked as used and the scan is
        // not counted.
        Assert.Empty(world.SaveData.BarcodeParams);
        Assert.Equal(0, ScanScene.t_totalScanCount);
        // The popup is still a working one after the change of scene and closes from its own
        // button.
        world.Game.Click("DisagreeButton");
        Assert.True(world.Game.RunUntil(() => !PopupManager.Instance!.IsExistPopup(), maxSeconds: 2));
    }

    [Theory]
    [InlineData(Code)]
    [InlineData("1111234567894")]   // another product code ending in the same seven digits before its check digit
    public void The_same_code_on_the_same_day_is_refused_and_draws_again_the_next_day(string secondCode)
    {
        using var service = new TimeServiceScope(null);
        using var world = ScanWorld.Boot();
        var first = world.LoadGacha(Code);
        Assert.True(world.Game.RunUntil(() => first.CurrentStateName == nameof(GachaScene.MainState), maxSeconds: 1));
        // Taken after the first draw, so any difference later could only come from the second one.
        var owned = OwnedCount(world.SaveData);
        double money = world.SaveData.Money.Value;

        var second = world.LoadGacha(secondCode);
        world.Game.Step(1.0);

        // The refused scene also reaches MainState, so the state alone does not tell a draw from a
        // refusal; the popup text does.
        Assert.Equal(nameof(GachaScene.MainState), second.CurrentStateName);
        Assert.True(world.Game.HasText(GachaScene.UsedTodayBody));
        Assert.Equal(owned, OwnedCount(world.SaveData));
        Assert.Single(world.SaveData.BarcodeParams);
        Assert.Equal(money, world.SaveData.Money.Value);
        // Closing the notice is what sends the player back to Scan.
        world.Game.Click("DisagreeButton");
        Assert.True(world.Game.RunUntilScene("Scan", maxSeconds: 2));

        // With no time server the day comes from this clock, so moving it by a day makes the code
        // usable again.
        world.Game.FakeClock.Advance(TimeSpan.FromDays(1));
        var nextDay = world.LoadGacha(secondCode);
        Assert.True(world.Game.RunUntil(() => nextDay.CurrentStateName == nameof(GachaScene.MainState), maxSeconds: 1));
        // The record of the first day is kept and the new one is added after it.
        Assert.Equal(2, world.SaveData.BarcodeParams.Count);
        Assert.Equal(GachaScene.ToDay(t_deviceDay.AddDays(1)), world.SaveData.BarcodeParams[1].Time);
        Assert.False(world.Game.HasText(GachaScene.UsedTodayBody));
    }

    /// <summary>
    /// Level 30 is the highest: a duplicate at level 5 rises to 6, while one at level 30 stays as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(30, false)]
    public void A_duplicate_weapon_shows_its_attack_change_and_the_level_up_mark(int ownedLv, bool levelsUp)
    {
        using var service = new TimeServiceScope(null);
        using var world = ScanWorld.Boot();
        var (code, weaponId) = FindCodeDrawing(GachaDef.EGachaType.Weapon);
        // The weapon the code will draw is put into the save beforehand, which makes the draw a
        // duplicate. The Exp of 7 is there to show whether the draw resets it.
        world.SaveData.WeaponParams.Add(new SaveData.WeaponParam { WeapomType = weaponId, Lv = ownedLv, Exp = 7 });
        int weaponCount = world.SaveData.WeaponParams.Count;
        double moneyBefore = world.SaveData.Money.Value;

        var scene = world.LoadGacha(code);
        Assert.True(world.Game.RunUntil(() => scene.CurrentStateName == nameof(GachaScene.MainState), maxSeconds: 1));
        world.Game.Step(0.5);

        double attack = WeaponContext.Load().Params.Find(p => p.Id == weaponId)!.Attack;
        var view = ScanWorld.Find<GachaResultView>();
        // Attack grows by one per level above the first. At level 5 it is the table value + 4 and
        // becomes + 5; at level 30 it is + 29 and no arrow is shown.
        string comment = levelsUp
            ? string.Format(CultureInfo.CurrentCulture, "攻撃力 {0} → {1}", attack + ownedLv - 1, attack + ownedLv)
            : string.Format(CultureInfo.CurrentCulture, "攻撃力 {0}", attack + 29);
        Assert.Equal(comment, view.CommentText!.Value);
        Assert.True(world.Game.HasText(comment));
        Assert.Equal(levelsUp, view.LvUpRoot!.ActiveSelf);
        var entry = world.SaveData.WeaponParams.Single(p => p.WeapomType == weaponId);
        // A level up sets Exp back to 0. At level 30 nothing is touched, so the 7 remains.
        Assert.Equal(levelsUp ? (ownedLv + 1, 0) : (30, 7), (entry.Lv, entry.Exp));
        Assert.Equal(weaponCount, world.SaveData.WeaponParams.Count);
        Assert.False(scene.LastResult.IsNew);
        // A draw that raises nothing reports the same level before and after, here 30 and 30.
        Assert.Equal((ownedLv, levelsUp ? ownedLv + 1 : ownedLv), (scene.LastResult.PrevLv, scene.LastResult.CurrentLv));
        Assert.Single(world.SaveData.BarcodeParams);

        // The bonus is paid in both cases, even when the weapon can rise no further.
        long bonus = HomeScene.CalcRewordMoney(3.0);
        Assert.True(bonus >= 90);
        Assert.Equal(moneyBefore + bonus, world.SaveData.Money.Value);
        Assert.Equal(bonus.ToString("N0", CultureInfo.CurrentCulture) + " G", view.BonusMoneyText!.Value);
        Assert.Equal("Ver" + Application.Version + "  " + scene.ServerTime.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture), view.VersionTimeText!.Value);
        // One more second on the card must not pay the bonus a second time.
        world.Game.Step(1.0);
        Assert.Equal(moneyBefore + bonus, world.SaveData.Money.Value);
    }

    [Theory]
    [InlineData(GachaDef.EGachaType.Armor)]
    [InlineData(GachaDef.EGachaType.Skin)]
    public void A_new_item_goes_to_the_end_of_its_list(GachaDef.EGachaType kind)
    {
        using var service = new TimeServiceScope(null);
        using var world = ScanWorld.Boot();
        var (code, id) = FindCodeDrawing(kind);
        int before = Ids(world.SaveData, kind).Count;
        // The item has to be missing from the save, or the draw would be a duplicate and add
        // nothing.
        Assert.DoesNotContain(id, Ids(world.SaveData, kind));
        double money = world.SaveData.Money.Value;

        var scene = world.LoadGacha(code);
        Assert.True(world.Game.RunUntil(() => scene.CurrentStateName == nameof(GachaScene.MainState), maxSeconds: 1));

        var ids = Ids(world.SaveData, kind);
        Assert.True(scene.LastResult.IsNew);
        Assert.Equal(before + 1, ids.Count);
        Assert.Equal(id, ids[^1]);
        Assert.True(world.Game.HasText(scene.LastResult.ItemName));
        var view = ScanWorld.Find<GachaResultView>();
        // A skin has no value to show and gets a fixed line. A new armor starts at level 1, so its
        // guard is the table value unchanged.
        string comment = kind == GachaDef.EGachaType.Skin
            ? "見た目を変えよう！"
            : string.Format(CultureInfo.CurrentCulture, "防御力 {0}", ArmorContext.Load().Params.Find(p => p.Id == id)!.Guard);
        Assert.Equal(comment, view.CommentText!.Value);
        Assert.False(view.LvUpRoot!.ActiveSelf);

        // No job started: the bonus is the least one, three minutes at 30 G.
        Assert.Equal("90 G", view.BonusMoneyText!.Value);
        Assert.Equal(money + 90, world.SaveData.Money.Value);
    }

    [Fact]
    public void An_owned_skin_drawn_again_is_not_new_and_adds_nothing()
    {
        using var service = new TimeServiceScope(null);
        using var world = ScanWorld.Boot();
        var (code, skinId) = FindCodeDrawing(GachaDef.EGachaType.Skin);
        // Adding the skin first makes the draw a repeat. Skins have no level to raise, so neither
        // the list nor the level up mark may change.
        world.SaveData.SkinParams.Add(new SaveData.SkinParam { SkinType = skinId });
        int skinCount = world.SaveData.SkinParams.Count;

        var scene = world.LoadGacha(code);
        Assert.True(world.Game.RunUntil(() => scene.CurrentStateName == nameof(GachaScene.MainState), maxSeconds: 1));

        Assert.Equal(skinId, scene.LastResult.ResultItemId);
        Assert.False(scene.LastResult.IsNew);
        Assert.Equal(skinCount, world.SaveData.SkinParams.Count);
        Assert.False(ScanWorld.Find<GachaResultView>().LvUpRoot!.ActiveSelf);
    }

    [Theory]
    [InlineData("BackButton", "Home")]
    [InlineData("OneMoreButton", "Scan")]
    public void The_result_buttons_leave_for_Home_or_Scan(string button, string target)
    {
        using var service = new TimeServiceScope(null);
        using var world = ScanWorld.Boot();
        var scene = world.LoadGacha(Code);
        Assert.True(world.Game.RunUntil(() => scene.CurrentStateName == nameof(GachaScene.MainState), maxSeconds: 1));
        world.Game.Step(0.5);

        world.Game.Click(button);

        Assert.True(world.Game.RunUntilScene(target, maxSeconds: 1));
    }

    [Fact]
    public void The_back_key_during_the_share_screenshot_returns_Home()
    {
        using var service = new TimeServiceScope(null);
        using var world = ScanWorld.Boot();
        var scene = world.LoadGacha(Code);
        Assert.True(world.Game.RunUntil(() => scene.CurrentStateName == nameof(GachaScene.MainState), maxSeconds: 1));
        world.Game.Step(0.5);

        world.Game.Click("ShareButton");
        // The blocker is up while the screenshot is being taken. The key is pressed before any
        // further step, so the share is still under way, and the blocker must not hold back the
        // key.
        Assert.True(scene.UIManager!.RayBlock!.ActiveSelf);
        world.Game.PressKey(Key.Escape);

        Assert.True(world.Game.RunUntilScene("Home", maxSeconds: 1));
    }

    [Fact]
    public void The_back_key_does_nothing_while_a_popup_is_open()
    {
        using var service = new TimeServiceScope(null);
        using var world = ScanWorld.Boot();
        var scene = world.LoadGacha(Code);
        Assert.True(world.Game.RunUntil(() => scene.CurrentStateName == nameof(GachaScene.MainState), maxSeconds: 1));
        PopupManager.CreateCommonPopup(string.Empty, "test");
        world.Game.Step(0.5);

        world.Game.PressKey(Key.Escape);
        // The first press closes the popup. The second that follows gives a wrongly started return
        // to Home time to show itself.
        Assert.True(world.Game.RunUntil(() => !PopupManager.Instance!.IsExistPopup(), maxSeconds: 2));
        world.Game.Step(1.0);
        Assert.Equal("Gacha", world.Game.CurrentSceneName);

        // With the popup gone, the same key leaves the scene.
        world.Game.PressKey(Key.Escape);
        Assert.True(world.Game.RunUntilScene("Home", maxSeconds: 1));
    }

    [Fact]
    public void The_share_button_shares_the_screenshot_with_the_item_name()
    {
        using var service = new TimeServiceScope(null);
        using var world = ScanWorld.Boot();
        var scene = world.LoadGacha(Code);
        Assert.True(world.Game.RunUntil(() => scene.CurrentStateName == nameof(GachaScene.MainState), maxSeconds: 1));
        world.Game.Step(0.5);

        world.Game.Click("ShareButton");
        // The share arrives some frames after the click, since the screenshot has to be taken
        // first.
        Assert.True(world.Game.RunUntil(() => world.Game.FakeShare.Shares.Count > 0, maxSeconds: 2));

        // The blocker must be lifted once the share is out, or the buttons could not be clicked
        // any more.
        Assert.False(scene.UIManager!.RayBlock!.ActiveSelf);
        Assert.Contains(scene.LastResult.ItemName, world.Game.FakeShare.Shares[0].Text);
        Assert.Equal(nameof(GachaScene.MainState), scene.CurrentStateName);
    }

    [Fact]
    public void A_share_whose_capture_fails_lifts_the_blocker_shares_nothing_and_leaves_the_buttons_working()
    {
        using var service = new TimeServiceScope(null);
        using var world = ScanWorld.Boot();
        var scene = world.LoadGacha(Code);
        Assert.True(world.Game.RunUntil(() => scene.CurrentStateName == nameof(GachaScene.MainState), maxSeconds: 1));
        world.Game.Step(0.5);
        // Set after the scene is ready and before the click, so the failure hits only the capture
        // made for the share.
        world.Game.FakeCapture.Fail = true;

        world.Game.Click("ShareButton");
        Assert.True(scene.UIManager!.RayBlock!.ActiveSelf);
        // The wait is longer than for a share that works, to leave the scene time to give up on
        // the capture.
        Assert.True(world.Game.RunUntil(() => !scene.UIManager.RayBlock.ActiveSelf, maxSeconds: 6));

        Assert.Empty(world.Game.FakeShare.Shares);
        // A real click on a button shows that input gets through again, beyond the blocker being
        // inactive.
        world.Game.Click("BackButton");
        Assert.True(world.Game.RunUntilScene("Home", maxSeconds: 1));
    }

    [Fact]
    public void The_draw_statistics_fill_the_debug_text()
    {
        using var service = new TimeServiceScope(null);
        using var world = ScanWorld.Boot();
        var scene = world.LoadGacha(Code);
        // The label is made here with the text "old"; the check on the start of the text shows
        // that the report replaces it and is not added after it.
        scene.DebugText = UiBuilder.Label(UiBuilder.Root().Transform, "Debug", "old", Placement.Fill);

        scene.GachaTest();

        string text = scene.DebugText.Value;
        Assert.StartsWith("結果発表\nスキンの数 : ", text);
        // Reads the number between a label and the end of its line. The label must occur in the
        // report, or there is no second piece to take.
        int Count(string label) => int.Parse(text.Split(label)[1].Split('\n')[0], CultureInfo.InvariantCulture);
        // GachaTest makes 100,000 draws, and each one falls under exactly one kind, so the three
        // totals add up to that number.
        Assert.Equal(100_000, Count("スキンの数 : ") + Count("武器の出現数 : ") + Count("防具の出現数 : "));
        // The armor weights are only three, [55, 35, 10], so the fourth rarity cannot come up.
        Assert.Equal(0, Count("防具のSSR数 : "));
    }

    /// <summary>
    /// Counts entries only; a duplicate that raises a level leaves the number as it was.
    /// </summary>
    private static int OwnedCount(SaveData data) => data.SkinParams.Count + data.WeaponParams.Count + data.ArmorParams.Count;

    /// <summary>
    /// ConvertAll builds a new list, so the result is a snapshot and does not follow later draws.
    /// </summary>
    private static List<int> Ids(SaveData data, GachaDef.EGachaType kind) => kind switch
    {
        GachaDef.EGachaType.Weapon => data.WeaponParams.ConvertAll(p => p.WeapomType),
        GachaDef.EGachaType.Armor => data.ArmorParams.ConvertAll(p => p.ArmorType),
        _ => data.SkinParams.ConvertAll(p => p.SkinType),
    };

    // A typed code that draws an item of the kind on the device's day, and that item's Id.
    private static (string Code, int Id) FindCodeDrawing(GachaDef.EGachaType kind)
    {
        var skins = SkinContext.Load();
        var weapons = WeaponContext.Load();
        var armors = ArmorContext.Load();
        // The seed comes from the digits before the check digit, so steps of ten change those
        // digits. The loop ends only on a match, which means the tables must hold a row of the
        // kind with an Id above 0.
        for (long value = 100; ; value += 10)
        {
            var (seed, _) = ScanScene.CalcSeed(value);
            // The day is part of the seed, so the code holds for t_deviceDay only; a scene running
            // on another day may draw something else.
            var result = GachaScene.DoGacha(GachaScene.CalcDrawSeed(seed, t_deviceDay), skins, weapons, armors);
            // An Id of 0 is also what a draw without an item returns, so only Ids above 0 are
            // accepted.
            if (result.GachaType == kind && result.ResultItemId > 0)
            {
                return (value.ToString(CultureInfo.InvariantCulture), result.ResultItemId);
            }
        }
    }
}
