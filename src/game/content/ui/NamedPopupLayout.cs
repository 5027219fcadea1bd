/*
 * Builds the five named popups and registers each with the popup manager under its type. Every
 * builder takes the same path: PopupLayout.BeginFrame makes the inactive frame, the content is
 * added under its window, and EndFrame adds the popup component and binds the target buttons.
 * Where a popup has parts of its own to drive, BindContent then hands them over; it has to come
 * last because EndFrame creates the component. Positions are fixed numbers measured from the
 * window's edges, so a changed height or offset has to be checked against its neighbours.
 */
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;
using Zel;

namespace Korvane.Content;

/// <summary>The templates of the five named popups, in the common popup's frame. Home fills and wires them.</summary>
public static class NamedPopupLayout
{
    public const int NameCharacterLimit = 10;

    /// <summary>
    /// One string is one page: the how-to-play builder loops over this array, so adding or removing
    /// an entry changes the page count with no other edit here.
    /// </summary>
    private static readonly string[] t_howToPlayPages =
    [
        "バーコードをスキャンすると\nスキン・武器・防具のどれかが\n手に入ります。\n\n同じコードは同じ日に\n一度だけ使えます。",
        "手に入れた装備を身につけて\nクエストに挑戦しましょう。\n\n敵をたおすと武器と防具が\n成長します。",
        "お仕事を買うとお金が\n毎秒たまります。\n\nトレーニングとスキルで\nキャラクターを強くしましょう。",
    ];

    private const string LicenseText =
        "フォント：モトヤLシーダ W3\nCopyright 2010-2012 Motoya Co., Ltd.\nApache License, Version 2.0\n\n" +
        "R3：MIT License\nZXing.Net：Apache License 2.0\nCsvHelper：MS-PL / Apache License 2.0\n" +
        "FlashCap：Apache License 2.0\nRaylib-cs：Zlib License\nraylib：Zlib License";

    /// <summary>Builds the five templates under <paramref name="templates"/> and hands them to <paramref name="manager"/>.</summary>
    public static void AddTemplates(PopupManager manager, Transform templates)
    {
        ArgumentNullException.ThrowIfNull(manager);
        // EndFrame gives each template back its own active flag, so it is the inactive parent
        // passed by PopupLayout.CreateManager that keeps the templates hidden and asleep.
        manager.SetPopupTemplate(PopupManager.EPopupType.NameChange, BuildNameChangePopup(templates).GameObject);
        manager.SetPopupTemplate(PopupManager.EPopupType.Option, BuildOptionPopup(templates).GameObject);
        manager.SetPopupTemplate(PopupManager.EPopupType.HowToPlay, BuildHowToPlayPopup(templates).GameObject);
        manager.SetPopupTemplate(PopupManager.EPopupType.OpenReword, BuildOpenRewordPopup(templates).GameObject);
        manager.SetPopupTemplate(PopupManager.EPopupType.License, BuildLicensePopup(templates).GameObject);
    }

    /// <summary>"名前変更": a name field and "決定" (index 0), which closes it.</summary>
    public static NameChangePopup BuildNameChangePopup(Transform parent)
    {
        var frame = PopupLayout.BeginFrame(parent, nameof(NameChangePopup), 620f, "名前変更");
        // The negative width delta narrows the full-width band by one margin on each side: 920 - 2
        // × 48 = 824. The field runs from 220 to 350 below the window's top, and the button's top
        // edge is at 620 - 56 - 132 = 432.
        var field = WidgetLayout.InputField(frame.Window, "NameField", Placement.TopBand(130f, PopupLayout.TitleHeight + 70f) with { SizeDelta = new(-2f * UiTheme.Margin, 130f) }, "名前を入力", NameCharacterLimit);
        var ok = WidgetLayout.Button(frame.Window, "DecideButton", "決定", BottomButton(0f), UiTheme.Positive);
        var popup = PopupLayout.EndFrame<NameChangePopup>(frame, ok);
        popup.BindContent(field);
        return popup;
    }

    /// <summary>"オプション": the effect and music switches, the three links and "閉じる" (index 0).</summary>
    public static OptionPopup BuildOptionPopup(Transform parent)
    {
        const float height = 1280f;
        var frame = PopupLayout.BeginFrame(parent, nameof(OptionPopup), height, "オプション");
        var window = frame.Window;
        // With top at 150 + 50 = 200, the switches start at 200 and 340 and the links at 510, 660
        // and 810. The last link ends at 930, clear of the close button, which starts at 1280 -
        // 188 = 1092.
        var top = PopupLayout.TitleHeight + 50f;
        var se = Switch(window, "SeToggle", "効果音", top);
        var bgm = Switch(window, "BgmToggle", "BGM", top + 140f);
        // The anchor is the middle of the window's top edge, so y counts downwards from there.
        var linkPlacement = (float y) => Placement.Pinned(new(0.5f, 0f), 700f, 120f, 0f, y);
        var appPage = WidgetLayout.Button(window, "AppPageButton", "アプリページ", linkPlacement(top + 310f));
        var privacy = WidgetLayout.Button(window, "PrivacyButton", "プライバシーポリシー", linkPlacement(top + 460f), labelSize: 44f);
        var license = WidgetLayout.Button(window, "LicenseButton", "ライセンス", linkPlacement(top + 610f));
        var close = WidgetLayout.Button(window, "CloseButton", "閉じる", BottomButton(0f), UiTheme.Negative);
        // Only the close button is a target button of the frame. The links also keep the default
        // index 0, so the index cannot tell them apart from it; they are bound separately through
        // BindContent.
        var popup = PopupLayout.EndFrame<OptionPopup>(frame, close);
        popup.BindContent(se, bgm, appPage, privacy, license);
        return popup;
    }

    /// <summary>"あそびかた": pages turned with "前へ" and "次へ", and "閉じる" (index 0).</summary>
    public static HowToPlayPopup BuildHowToPlayPopup(Transform parent)
    {
        const float height = 1200f;
        var frame = PopupLayout.BeginFrame(parent, nameof(HowToPlayPopup), height, "あそびかた");
        var window = frame.Window;
        // The bottom inset of 360 leaves room for the page buttons, whose top edge is 220 + 132 =
        // 352 above the window's bottom.
        var pagesRoot = UiBuilder.Container(window, "Pages", Placement.Inset(UiTheme.Margin, PopupLayout.TitleHeight + 40f, UiTheme.Margin, 360f));
        var pages = new List<GameObject?>();
        for (var i = 0; i < t_howToPlayPages.Length; i++)
        {
            var page = UiBuilder.Label(pagesRoot, $"Page_{i}", t_howToPlayPages[i], Placement.Fill, UiTheme.BodySize, UiTheme.Text);
            page.Wrap = true;
            // Every page starts hidden, and the popup reaches them through the holder. List order
            // is page order, so the pages must be added in sequence.
            page.GameObject.SetActive(false);
            pages.Add(page.GameObject);
        }

        var holder = pagesRoot.GameObject.AddComponent<ZelObjectHolder>();
        holder.Objects = pages;
        // Mirrored with the next button: each keeps one margin from its side. Their lower edge is
        // at 220, which is 32 above the close button's top edge at 188.
        var prev = WidgetLayout.Button(window, "PrevButton", "前へ", Placement.Pinned(new(0f, 1f), 300f, UiTheme.ButtonHeight, UiTheme.Margin, -220f));
        var next = WidgetLayout.Button(window, "NextButton", "次へ", Placement.Pinned(new(1f, 1f), 300f, UiTheme.ButtonHeight, -UiTheme.Margin, -220f));
        var close = WidgetLayout.Button(window, "CloseButton", "閉じる", BottomButton(0f), UiTheme.Negative);
        var popup = PopupLayout.EndFrame<HowToPlayPopup>(frame, close);
        popup.BindContent(prev, next, holder);
        return popup;
    }

    /// <summary>"おかえりなさい！": the money, the time away against its maximum on a gauge, the ad offer and "受け取る" (index 0).</summary>
    public static OpenRewordPopup BuildOpenRewordPopup(Transform parent)
    {
        const float height = 1080f;
        var frame = PopupLayout.BeginFrame(parent, nameof(OpenRewordPopup), height, "おかえりなさい！");
        var window = frame.Window;
        var top = PopupLayout.TitleHeight + 40f;
        UiBuilder.Label(window, "Caption", "留守の間にお金がたまりました", Placement.TopBand(70f, top), UiTheme.SmallSize, UiTheme.SubText);
        var money = UiBuilder.Label(window, "MoneyText", "0 G", Placement.TopBand(110f, top + 80f), 80f, UiTheme.Accent);
        money.Bold = true;
        money.OutlineColor = UiTheme.Outline;
        money.OutlineWidth = 4f;
        var gaugeTrack = UiBuilder.Panel(window, "Gauge", Placement.Pinned(new(0.5f, 0f), 760f, 44f, 0f, top + 230f), UiTheme.Track, 12f);
        // The fill covers the whole track and is set to fill horizontally, so the gauge can show a
        // share of it without resizing it.
        var gaugeFill = UiBuilder.Panel(gaugeTrack.Transform, "Fill", Placement.Fill, UiTheme.Positive, 12f);
        gaugeFill.RaycastTarget = false;
        gaugeFill.Fill = FillMethod.Horizontal;
        var gauge = gaugeTrack.GameObject.AddComponent<ZelImageFillAmountGauge>();
        gauge.Image = gaugeFill;
        // Centred at -190 with a width of 360, this box ends 10 left of the middle, and the
        // maximum's box starts 10 right of it. Right and left alignment therefore keep both times
        // close to the slash, whatever their length.
        var time = UiBuilder.Label(window, "TimeText", "00:00:00", Placement.Pinned(new(0.5f, 0f), 360f, 70f, -190f, top + 290f), UiTheme.BodySize, UiTheme.Text, TextAlign.Right);
        UiBuilder.Label(window, "Slash", "/", Placement.Pinned(new(0.5f, 0f), 40f, 70f, 0f, top + 290f), UiTheme.BodySize, UiTheme.SubText);
        var maxTime = UiBuilder.Label(window, "MaxTimeText", "00:00:00", Placement.Pinned(new(0.5f, 0f), 360f, 70f, 190f, top + 290f), UiTheme.BodySize, UiTheme.SubText, TextAlign.Left);
        var ad = WidgetLayout.Button(window, "AdButton", "広告を見て2倍！", Placement.Pinned(new(0.5f, 1f), 700f, UiTheme.ButtonHeight, 0f, -240f), UiTheme.Accent);
        // Added after the button's own label and dark overlay, so it is drawn over both once the
        // popup shows it.
        var loading = UiBuilder.Label(ad.Transform, "NowLoading", "読み込み中…", Placement.Fill, UiTheme.SmallSize, UiTheme.Text);
        loading.GameObject.SetActive(false);
        var close = WidgetLayout.Button(window, "CloseButton", "受け取る", BottomButton(0f), UiTheme.Positive);
        var popup = PopupLayout.EndFrame<OpenRewordPopup>(frame, close);
        // The close button is passed twice: to EndFrame as target button 0, and here so that the
        // popup can also address it directly.
        popup.BindContent(money, time, maxTime, gauge, ad, close, loading.GameObject);
        return popup;
    }

    /// <summary>"ライセンス": the licences of the font and the libraries, and "閉じる" (index 0).</summary>
    public static LicensePopup BuildLicensePopup(Transform parent)
    {
        const float height = 1300f;
        var frame = PopupLayout.BeginFrame(parent, nameof(LicensePopup), height, "ライセンス");
        // The bottom inset of 240 ends the text 52 above the close button's top edge at 188. The
        // text is fixed, so this popup needs no BindContent.
        var text = UiBuilder.Label(frame.Window, "LicenseText", LicenseText, Placement.Inset(UiTheme.Margin, PopupLayout.TitleHeight + 40f, UiTheme.Margin, 240f), UiTheme.SmallSize, UiTheme.Text, TextAlign.TopLeft);
        text.Wrap = true;
        var close = WidgetLayout.Button(frame.Window, "CloseButton", "閉じる", BottomButton(0f), UiTheme.Negative);
        return PopupLayout.EndFrame<LicensePopup>(frame, close);
    }

    /// <summary>
    /// Anchored to the middle of the window's bottom edge, where a negative y moves up: the button
    /// fills 56 to 188 above that edge.
    /// </summary>
    private static Placement BottomButton(float x) => Placement.Pinned(new(0.5f, 1f), 420f, UiTheme.ButtonHeight, x, -56f);

    /// <summary>
    /// Puts a caption and its checkbox on one line, both 110 high and starting y below the window's
    /// top. Each is inset by 48 + 40 = 88 from its own side.
    /// </summary>
    private static Toggle Switch(RectTransform window, string name, string label, float y)
    {
        UiBuilder.Label(window, name + "Label", label, Placement.At(UiTheme.Margin + 40f, y, 400f, 110f), UiTheme.BodySize, UiTheme.Text, TextAlign.Left);
        return UiBuilder.Checkbox(window, name, Placement.Pinned(new(1f, 0f), 110f, 110f, -(UiTheme.Margin + 40f), y), true, UiTheme.Track, UiTheme.Accent);
    }
}
