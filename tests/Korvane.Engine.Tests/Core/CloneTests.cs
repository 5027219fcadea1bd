/*
 * Checks what EngineObject.Instantiate carries over from a template to its clone. Each test fills
 * a RowView component with one kind of state, clones it through the component or its object, and
 * compares both sides. Plain values are copied, references inside the template's tree point to the
 * clone's counterparts, references outside it stay as they are, and event subjects aren't shared.
 */
using System.Numerics;
using R3;

namespace Korvane.Engine.Tests.Core;

public sealed class CloneTests
{
    [Fact]
    public void A_clone_keeps_local_placement_and_redirects_references_into_its_own_tree()
    {
        using var loop = new TestLoop();
        var outside = new GameObject("outside");
        var template = new GameObject("row", isUi: true);
        template.RectTransform!.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(12, -34), new Vector2(300, 80));
        var label = new GameObject("label", template.Transform);
        var view = template.AddComponent<RowView>();
        view.Label = label;
        view.Outside = outside;
        // The list mixes a transform inside the template with one outside it, so each element has
        // to be judged separately.
        view.Parts = [label.Transform, outside.Transform];
        view.Count = 3;
        view.Title = "row";
        var parent = new GameObject("list", isUi: true);

        // Cloning a component clones its whole object and returns the matching component on the
        // copy.
        var clone = EngineObject.Instantiate(view, parent.Transform);

        Assert.NotSame(view, clone);
        Assert.Same(parent.Transform, clone.Transform.Parent);
        // The anchored position and size are kept relative to the new parent instead of being
        // recalculated to hold the old place on screen.
        Assert.Equal(new Vector2(12, -34), clone.RectTransform!.AnchoredPosition);
        Assert.Equal(new Vector2(300, 80), clone.RectTransform.SizeDelta);
        Assert.Same(clone.Transform.Find("label")!.GameObject, clone.Label);
        Assert.Same(outside, clone.Outside);
        Assert.Same(clone.Transform.Find("label"), clone.Parts[0]);
        Assert.Same(outside.Transform, clone.Parts[1]);
        Assert.Equal(3, clone.Count);
        Assert.Equal("row", clone.Title);
    }

    [Fact]
    public void A_clone_gets_its_own_events_and_is_created_after_its_fields_are_copied()
    {
        using var loop = new TestLoop();
        var template = new GameObject("row");
        // Hidden before the component is added, so Awake doesn't run on the template. That is why
        // its TitleInAwake is still null at the end.
        template.SetActive(false);
        var view = template.AddComponent<RowView>();
        view.Title = "copied";
        var templateClicks = 0;
        view.Clicked.Subscribe(_ => templateClicks++);

        var clone = EngineObject.Instantiate(template).GetComponent<RowView>()!;
        clone.GameObject.SetActive(true);
        // The template has a subscriber. If the clone shared its subject, this click would raise
        // templateClicks to 1.
        clone.Clicked.OnNext(Unit.Default);

        Assert.Equal(0, templateClicks);
        // Awake stores the Title it finds, so "copied" here proves that the fields were filled
        // before Awake ran; the other order would leave null.
        Assert.Equal("copied", clone.TitleInAwake);
        Assert.Null(view.TitleInAwake);
    }

    [Fact]
    public void A_clone_copies_reactive_values_and_hidden_children()
    {
        using var loop = new TestLoop();
        var template = new GameObject("row");
        var hiddenChild = new GameObject("hidden", template.Transform);
        hiddenChild.SetActive(false);
        var view = template.AddComponent<RowView>();
        // Level has no setter, so the 9 can't reach the clone through an ordinary property
        // assignment.
        view.Level.Value = 9;

        var clone = EngineObject.Instantiate(template);

        Assert.Equal(9, clone.GetComponent<RowView>()!.Level.Value);
        Assert.False(clone.Transform.Find("hidden")!.GameObject.ActiveSelf);
        Assert.Equal(template.SceneName, clone.SceneName);
    }

    private sealed class RowView : Component
    {
        /// <summary>
        /// Private, read-only and created per instance: a cloner that copies fields blindly would
        /// overwrite it with the template's subject and join their subscribers.
        /// </summary>
        private readonly Subject<Unit> _clicked = new();

        public GameObject? Label { get; set; }

        public GameObject? Outside { get; set; }

        public List<Transform> Parts { get; set; } = [];

        public int Count { get; set; }

        public string? Title { get; set; }

        public string? TitleInAwake { get; private set; }

        public ReactiveProperty<int> Level { get; } = new();

        public Subject<Unit> Clicked => _clicked;

        protected override void Awake() => TitleInAwake = Title;
    }
}
