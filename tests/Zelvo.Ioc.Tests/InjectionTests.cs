/*
 * Exercises InjectionBinder by binding small private types, asking for them with GetInstance and
 * reading what the built objects recorded about themselves. The types differ in how they take
 * their dependencies: through constructors, through marked members, or in a circle. Tests with
 * several binders use them as separate contexts would, where only a binding marked CrossContext is
 * visible to the others. A TestWorld is opened before the first binder, since shared bindings
 * belong to the current world.
 */
namespace Zelvo.Ioc.Tests;

public sealed class InjectionTests
{
    interface IPart;

    sealed class Part : IPart;

    sealed class Box<T>;

    sealed class Label(string text)
    {
        public string Text { get; } = text;
    }

    sealed class Needy(IPart part)
    {
        public IPart Part { get; } = part;
    }

    /// <summary>
    /// Is an IPart and needs one, so binding IPart to it makes a dependency that leads back to
    /// itself.
    /// </summary>
    sealed class Loop(IPart inner) : IPart
    {
        public IPart Inner { get; } = inner;
    }

    /// <summary>
    /// Mixes a public field, a private property and a private post-construct method, so filling it
    /// takes access to non-public members.
    /// </summary>
    class Filled
    {
        [Inject] public IPart Public = null!;
        [Inject] IPart Private { get; set; } = null!;
        public List<string> Seen { get; } = [];

        [PostConstruct]
        void Ready() => Seen.Add($"base ready, private set: {Private is not null}");
    }

    /// <summary>
    /// Its private members must be handled together with the private ones of Filled. Both ready
    /// methods append to the one inherited list, which therefore shows their order.
    /// </summary>
    sealed class FilledMore : Filled
    {
        [Inject] internal Label Label { get; private set; } = null!;

        [PostConstruct]
        void ReadyToo() => Seen.Add($"derived ready, label: {Label.Text}");
    }

    /// <summary>
    /// Chosen tells which constructor ran. With both dependencies bound the longest is expected,
    /// which stores the label's text.
    /// </summary>
    sealed class Constructed
    {
        public Constructed() => Chosen = "none";

        public Constructed(IPart part) => Chosen = "one";

        public Constructed(IPart part, Label label) => Chosen = label.Text;

        public string Chosen { get; }
    }

    /// <summary>
    /// Here the attribute must win over the constructor with more parameters.
    /// </summary>
    sealed class Marked
    {
        [Inject]
        public Marked(IPart part) => Chosen = "marked";

        public Marked(IPart part, Label label) => Chosen = "most";

        public string Chosen { get; }
    }

    /// <summary>
    /// Adds a line on construction, so the number of trace lines is the number of instances built.
    /// </summary>
    sealed class Consumer
    {
        public Consumer(Label label, Trace trace)
        {
            Label = label;
            trace.Add("consumer made");
        }

        public Label Label { get; }
    }

    sealed class Pair
    {
        [Inject] public IPart First = null!;
        [Inject] public IPart Second = null!;
    }

    [Fact]
    public void Fills_constructor_members_of_every_visibility_and_then_post_construct_base_first()
    {
        using var world = new TestWorld();
        var binder = new InjectionBinder();
        // A singleton, because the test later compares a fresh GetInstance with the object placed
        // in the member.
        binder.Bind<IPart>().To<Part>().ToSingleton();
        binder.Bind<Label>().ToValue(new Label("bound"));
        binder.Bind<FilledMore>();
        binder.Bind<Constructed>();
        binder.Bind<Marked>();

        var filled = binder.GetInstance<FilledMore>();

        Assert.Same(binder.GetInstance<IPart>(), filled.Public);
        Assert.Equal(["base ready, private set: True", "derived ready, label: bound"], filled.Seen);
        Assert.Equal("bound", binder.GetInstance<Constructed>().Chosen);
        Assert.Equal("marked", binder.GetInstance<Marked>().Chosen);
        Assert.Same(filled, binder.Inject(filled));
    }

    [Fact]
    public void Missing_binding_names_the_type_and_who_asked_for_it()
    {
        using var world = new TestWorld();
        var binder = new InjectionBinder();
        // Needy and Filled are bound but IPart is not, so the failure arises one level down, and
        // the message has to name the type that asked. Box<int> is asked for directly and must be
        // written with its type argument, as Box<Int32>.
        binder.Bind<Needy>();
        binder.Bind<Filled>();

        var fromConstructor = Assert.Throws<InjectionException>(() => binder.GetInstance<Needy>());
        var fromMember = Assert.Throws<InjectionException>(() => binder.GetInstance<Filled>());
        var direct = Assert.Throws<InjectionException>(() => binder.GetInstance<Box<int>>());

        Assert.Contains("IPart", fromConstructor.Message);
        Assert.Contains("Needy", fromConstructor.Message);
        Assert.Contains("Filled", fromMember.Message);
        Assert.Contains("Box<Int32>", direct.Message);
    }

    [Fact]
    public void Closed_generic_types_are_separate_keys()
    {
        using var world = new TestWorld();
        var binder = new InjectionBinder();
        binder.Bind<Box<int>>().ToSingleton();
        binder.Bind<Box<string>>().ToSingleton();

        Assert.NotSame(binder.GetInstance<Box<int>>(), (object)binder.GetInstance<Box<string>>());
        Assert.Null(binder.GetBinding<Box<bool>>());
    }

    [Fact]
    public void Looks_locally_first_then_among_the_shared_bindings()
    {
        using var world = new TestWorld();
        var (one, two, three) = (new InjectionBinder(), new InjectionBinder(), new InjectionBinder());
        one.Bind<Label>().ToValue(new Label("shared")).CrossContext();
        two.Bind<Label>().ToValue(new Label("local"));

        // The third binder has no Label and falls back to the shared one; the second has its own,
        // which hides the shared one.
        Assert.Equal(["shared", "local", "shared"], [.. new[] { one, two, three }.Select(binder => binder.GetInstance<Label>().Text)]);
    }

    [Fact]
    public void A_shared_singleton_is_built_lazily_by_the_binder_that_bound_it()
    {
        using var world = new TestWorld();
        var trace = new Trace();
        var (owner, other) = (new InjectionBinder(), new InjectionBinder());
        owner.Bind<Trace>().ToValue(trace).CrossContext();
        // Each binder has a Label of its own. "owner's" in the result proves that the consumer's
        // dependencies come from the binder that bound it and not from the one that was asked.
        owner.Bind<Label>().ToValue(new Label("owner's"));
        owner.Bind<Consumer>().ToSingleton().CrossContext();
        other.Bind<Label>().ToValue(new Label("other's"));

        Assert.Empty(trace.Lines);
        var consumer = other.GetInstance<Consumer>();

        Assert.Equal("owner's", consumer.Label.Text);
        Assert.Same(consumer, owner.GetInstance<Consumer>());
        // Two requests through two binders, yet one line: the instance was built once.
        Assert.Single(trace.Lines);
    }

    [Fact]
    public void A_shared_binding_that_is_no_singleton_gives_each_member_its_own_instance()
    {
        using var world = new TestWorld();
        var (owner, other) = (new InjectionBinder(), new InjectionBinder());
        owner.Bind<IPart>().To<Part>().CrossContext();
        // Pair itself is bound locally; both its members resolve to the shared binding, which
        // without ToSingleton builds a new Part for each.
        other.Bind<Pair>();

        var pair = other.GetInstance<Pair>();

        Assert.NotSame(pair.First, pair.Second);
    }

    [Fact]
    public void Sharing_a_key_again_keeps_the_first_instance()
    {
        using var world = new TestWorld();
        var (first, second) = (new InjectionBinder(), new InjectionBinder());
        first.Bind<IPart>().To<Part>().ToSingleton().CrossContext();
        var instance = first.GetInstance<IPart>();

        // Shares the key again from another binder, with the two last calls swapped, and then once
        // more from the first binder. Neither may displace the instance already handed out.
        second.Bind<IPart>().To<Part>().CrossContext().ToSingleton();
        first.Bind<IPart>().To<Part>().ToSingleton().CrossContext();

        Assert.Same(instance, second.GetInstance<IPart>());
        Assert.Same(instance, first.GetInstance<IPart>());
    }

    [Fact]
    public void A_singleton_that_needs_itself_is_reported_rather_than_overflowing()
    {
        using var world = new TestWorld();
        var binder = new InjectionBinder();
        binder.Bind<IPart>().To<Loop>().ToSingleton();

        // The circle has to be detected and thrown as an exception, since a real stack overflow
        // cannot be caught and would end the test process.
        Assert.Contains("depends on itself", Assert.Throws<InjectionException>(() => binder.GetInstance<IPart>()).Message);
        // Label is no IPart, and the mismatch is reported while binding, before an instance is
        // asked for.
        Assert.Throws<ArgumentException>(() => binder.Bind<IPart>().To<Label>());
    }
}
