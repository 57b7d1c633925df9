namespace Sunvarrow.Tests.Engine;

public sealed class SceneTests : IDisposable
{
    readonly Catalog _catalog = new();
    readonly Pilot _game;
    readonly List<string> _heard = [];

    public SceneTests() => _game = new Pilot(new World(new WorldOptions { Catalog = _catalog }));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_component_sleeps_until_first_active_and_starts_before_it_updates()
    {
        var node = Scenes.Add(new SceneObject().Having(new Witness(_heard)).Hidden());
        _game.Step();
        Assert.Empty(_heard);

        node.SetActive(true);
        _game.Step();
        node.SetActive(false);
        _game.Step();
        node.SetActive(true);
        _game.Step();
        Assert.Equal("create enable start fixed update late disable enable fixed update late", string.Join(' ', _heard));
    }

    [Fact]
    public void A_destroyed_object_is_gone_at_once_and_torn_down_when_the_frame_ends()
    {
        var witness = new Witness(_heard);
        var parent = Scenes.Add(new SceneObject()
            .With(new SceneObject("Child").Tagged("Tag").Having(witness, new CircleCollider(5))));
        _heard.Clear();

        parent.Destroy();
        Assert.False(witness.IsAlive());
        Assert.All<object?>([Scenes.Find("Child"), Scenes.FindWithTag("Tag"), Scenes.Find<Witness>(), Physics.FirstAt(default)],
            Assert.Null);
        Assert.Empty(_heard);
        _game.Step();
        Assert.Equal(["disable", "destroy"], _heard);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        Scenes.Add(new SceneObject().Having(new Faulty(), new Witness(_heard)));
        Assert.Contains("out of order", Assert.Single(_game.ExpectErrors(() => _game.Step())));
        Assert.Contains("update", _heard);
    }

    [Fact]
    public void A_single_load_replaces_every_scene_but_keeps_survivors_and_a_failed_one_changes_nothing()
    {
        foreach (var name in (string[])["A", "B", "C"])
            _catalog.AddScene(name, () => [new SceneObject(name)]);
        Scenes.KeepAcrossLoads(new SceneObject("Kept"));
        Scenes.Load("A");
        Scenes.Load("B", additive: true);
        _game.Step();
        Assert.Equal(["A", "B", "Kept"], Scenes.Roots.Select(root => root.Name));

        Scenes.Load("C");
        Scenes.Load("Nowhere");
        Assert.Equal(["Nowhere: no such scene"], _game.ExpectErrors(() => _game.Step()));
        Assert.Equal(["C", "Kept"], Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void A_message_reaches_the_object_and_its_parents()
    {
        var copy = new Template("Bell", () => new SceneObject()).Instantiate(Scenes.Add(new Witness(_heard)));
        Assert.Equal("Bell(Clone)", copy.Name);
        Assert.False(copy.SendMessage("Hear", "near"));
        Assert.True(copy.SendMessageUpwards("Hear", "far"));
        Assert.Equal("far", _heard[^1]);
    }

    [Fact]
    public void Colliders_follow_their_objects_and_report_each_contact_once()
    {
        Scenes.Add(new SceneObject().At(100, 0).Scaled(2).OnLayer("Target").Having(new CircleCollider(10)));
        var mover = Scenes.Add(new SceneObject().Having(new BoxCollider(10, 10) { ReportsContacts = true }, new Witness(_heard)));
        Assert.NotNull(Physics.FirstAt(new Vector2(119, 0), "Target"));
        Assert.Null(Physics.FirstAt(new Vector2(117, 17)));
        Assert.Null(Physics.FirstAt(default, "Target"));

        foreach (var x in (int[])[70, 80, 100, 130])
        {
            mover.At(x, 0);
            _game.Step();
        }
        Assert.Equal(["touch", "part"], _heard.Where(word => word is "touch" or "part"));
    }

    sealed class Witness(List<string> heard) : Component
    {
        public void Hear(string word) => heard.Add(word);
        protected override void OnCreate() => Hear("create");
        protected override void OnEnable() => Hear("enable");
        protected internal override void OnStart() => Hear("start");
        protected internal override void FixedUpdate() => Hear("fixed");
        protected internal override void Update() => Hear("update");
        protected internal override void LateUpdate() => Hear("late");
        protected override void OnDisable() => Hear("disable");
        protected override void OnDestroy() => Hear("destroy");
        protected internal override void OnContactBegin(Collider other) => Hear("touch");
        protected internal override void OnContactEnd(Collider other) => Hear("part");
    }

    sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("out of order");
    }
}
