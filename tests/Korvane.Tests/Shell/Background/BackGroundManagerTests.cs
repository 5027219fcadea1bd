/*
 * Checks the cross-fading backgrounds behind the game's screens. BackGroundLayout builds the
 * manager, SetBackGround chooses a type, and the tests step the game through the fade. They then
 * read the alpha of an entry or the order in which the pictures were drawn. Home is chosen at
 * creation, and None, or a type without an entry, fades everything out and leaves Current null.
 * The manager is a singleton that survives scene loads.
 */
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Tests.Shell.Background;

public sealed class BackGroundManagerTests
{
    /// <summary>
    /// None has no picture, so it is left out here and serves as the "not a background" marker in
    /// DrawnKinds.
    /// </summary>
    private static readonly BackGroundManager.EType[] t_kinds =
        Enum.GetValues<BackGroundManager.EType>().Where(t => t != BackGroundManager.EType.None).ToArray();

    [Fact]
    public void Home_fades_in_at_creation_and_is_the_only_background_drawn()
    {
        using var game = TestClock.Boot();
        var manager = BackGroundLayout.Build();
        game.Step(seconds: 0.2);

        var alpha = AlphaOf(manager, BackGroundManager.EType.Home);
        // The range is wide on purpose: after 0.2 seconds the fade must be under way but not
        // finished, whatever its exact curve. By 0.7 seconds it must be complete.
        Assert.InRange(alpha, 0.2f, 0.8f);
        game.Step(seconds: 0.5);

        Assert.Equal(1f, AlphaOf(manager, BackGroundManager.EType.Home));
        Assert.Equal([BackGroundManager.EType.Home], DrawnKinds(game));
    }

    [Fact]
    public void Choosing_the_shown_type_again_does_not_restart_its_fade()
    {
        using var game = TestClock.Boot();
        var manager = BackGroundLayout.Build();
        game.Step(seconds: 1.0);
        manager.SetBackGround(BackGroundManager.EType.Scan);
        game.Step(seconds: 0.2);
        var before = AlphaOf(manager, BackGroundManager.EType.Scan);

        // This comes in the middle of the fade. A restart would drop the alpha back towards zero,
        // so the next frame's value would not be above the one read before.
        manager.SetBackGround(BackGroundManager.EType.Scan);
        game.Step();

        Assert.True(AlphaOf(manager, BackGroundManager.EType.Scan) > before);
        Assert.Equal(BackGroundLayout.InState, AnimatorOf(manager, BackGroundManager.EType.Scan).GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void A_new_type_is_drawn_above_the_one_fading_out()
    {
        using var game = TestClock.Boot();
        var manager = BackGroundLayout.Build();
        game.Step(seconds: 1.0);

        manager.SetBackGround(BackGroundManager.EType.Battle_Desert);
        game.Step(seconds: 0.2);

        // Later draw commands cover earlier ones, so the new type must come last. Both are in the
        // list at 0.2 seconds, and at 0.7 only the new one is left.
        Assert.Equal([BackGroundManager.EType.Home, BackGroundManager.EType.Battle_Desert], DrawnKinds(game));
        game.Step(seconds: 0.5);
        Assert.Equal([BackGroundManager.EType.Battle_Desert], DrawnKinds(game));

        // Also a type that comes earlier in the list goes above.
        manager.SetBackGround(BackGroundManager.EType.Home);
        game.Step(seconds: 0.2);
        Assert.Equal([BackGroundManager.EType.Battle_Desert, BackGroundManager.EType.Home], DrawnKinds(game));
    }

    [Fact]
    public void None_hides_every_background_and_Home_comes_back_after()
    {
        using var game = TestClock.Boot();
        var manager = BackGroundLayout.Build();
        game.Step(seconds: 1.0);

        manager.SetBackGround(BackGroundManager.EType.None);
        game.Step(seconds: 1.0);
        Assert.Empty(DrawnKinds(game));
        Assert.Null(manager.Current);

        manager.SetBackGround(BackGroundManager.EType.Home);
        game.Step(seconds: 1.0);
        Assert.Equal([BackGroundManager.EType.Home], DrawnKinds(game));
    }

    [Theory]
    [InlineData(42)]   // beyond the list
    [InlineData(3)]    // an entry left empty
    public void A_type_without_an_entry_behaves_like_None(int type)
    {
        using var game = TestClock.Boot();
        var manager = BackGroundLayout.Build();
        // Empties index 3 for both cases. Type 3 then finds a null entry, while type 42 lies past
        // the end of the list; neither may throw.
        manager.BackGrounds![3] = null;
        game.Step(seconds: 1.0);

        manager.SetBackGround((BackGroundManager.EType)type);
        game.Step(seconds: 1.0);

        Assert.Null(manager.Current);
        Assert.Empty(DrawnKinds(game));
    }

    [Fact]
    public void The_background_stays_across_scene_loads()
    {
        using var game = TestClock.Boot(o =>
        {
            // Both scenes hold only a bare root, so a background drawn after the load can come
            // only from the manager that was kept.
            o.Scenes["A"] = _ => UiBuilder.Root();
            o.Scenes["B"] = _ => UiBuilder.Root();
            o.StartScene = "A";
        });
        var manager = BackGroundLayout.Build();
        manager.SetBackGround(BackGroundManager.EType.Battle_Mori);
        game.LoadScene("B");
        game.Step(seconds: 1.0);

        Assert.True(manager.IsAlive());
        Assert.Same(manager, BackGroundManager.Instance);
        Assert.Equal([BackGroundManager.EType.Battle_Mori], DrawnKinds(game));
    }

    [Fact]
    public void A_second_copy_loses_its_manager_but_keeps_its_object_showing_Home()
    {
        using var game = TestClock.Boot();
        var first = BackGroundLayout.Build();
        Assert.Same(first, BackGroundManager.Instance);

        var second = BackGroundLayout.Build();
        game.Step(seconds: 1.0);

        // Only the duplicate component goes; its GameObject stays alive, and Instance still points
        // to the first manager.
        Assert.False(second.IsAlive());
        Assert.True(second.GameObject.IsAlive());
        // The log line is the full type name followed directly by "is exist...", with no space
        // between them.
        Assert.True(game.Log.Contains("Korvane.Shell.BackGroundManageris exist..."));
        Assert.Same(first, BackGroundManager.Instance);
    }

    [Fact]
    public void Every_type_has_its_own_opaque_full_canvas_picture()
    {
        var pictures = t_kinds.Select(BackGroundPainter.Paint).ToList();

        foreach (var picture in pictures)
        {
            // The picture must have the reference canvas's aspect ratio, to three decimals; its
            // size in pixels is free.
            Assert.Equal(Canvas.ReferenceWidth / Canvas.ReferenceHeight, (float)picture.Width / picture.Height, 3);
            // Each pixel takes four bytes with alpha last, so the loop reads indices 3, 7, 11 and
            // so on.
            for (var i = 3; i < picture.Pixels.Length; i += 4)
            {
                Assert.Equal(255, picture.Pixels[i]);
            }
        }
        // Arrays compare by reference, so the pixels are turned into strings to let Distinct find
        // equal content.
        Assert.Equal(pictures.Count, pictures.Select(p => Convert.ToBase64String(p.Pixels)).Distinct().Count());
    }

    /// <summary>
    /// The enum value is the index into BackGrounds, so the order of that list must match the enum.
    /// The type passed in needs a filled entry.
    /// </summary>
    private static float AlphaOf(BackGroundManager manager, BackGroundManager.EType type)
        => manager.BackGrounds![(int)type]!.GetComponent<CanvasGroup>()!.Alpha;

    private static Animator AnimatorOf(BackGroundManager manager, BackGroundManager.EType type)
        => manager.BackGrounds![(int)type]!.GetComponent<Animator>()!;

    /// <summary>
    /// Turns the frame's texture commands back into types, in draw order. It matches by reference,
    /// which works only while Paint returns the same texture object for a type each time. Textures
    /// that belong to no type become None and are dropped.
    /// </summary>
    private static List<BackGroundManager.EType> DrawnKinds(HeadlessGame game)
        => game.DrawList.Commands.OfType<DrawTexture>()
            .Select(d => t_kinds.FirstOrDefault(t => ReferenceEquals(BackGroundPainter.Paint(t), d.Texture), BackGroundManager.EType.None))
            .Where(t => t != BackGroundManager.EType.None)
            .ToList();
}
