/*
 * Exercises the helpers that scene code relies on: child look-ups, template loading, pooling, an
 * orbiting camera, tags, cached cameras, injected templates and picture files. The tests build
 * small trees of scene objects, act on them and read the outcome back through the helpers. In the
 * tag and camera tests an object made with new SceneObject is only a template that look-ups must
 * not find, while its clones are part of the scene. DestroyImmediately takes effect at once,
 * whereas the injector test lets frames pass after Destroy before it checks.
 */
namespace Porchlight.Tests.CoreTests;

public sealed class SceneHelperTests
{
    [GameFact]
    public void The_engine_look_ups_find_children_by_path_read_emitters_and_give_every_layer_a_full_mask()
    {
        TestGame.Start();
        var root = Kit.Box("Root", Kit.Box("Arm", Kit.Box("Hand").With(new ParticleEmitter { Duration = 2.5f })));

        Assert.Equal("Hand", VersionDependend.FindTransform(root, "Arm/Hand")?.Name);
        // The path is followed from the direct children of the root, so the bare name of a
        // grandchild finds nothing.
        Assert.Null(VersionDependend.FindTransform(root, "Hand"));
        Assert.Equal(2.5f, VersionDependend.GetParticleSystemDuration(root.Child("Arm/Hand").Require<ParticleEmitter>()));
        Assert.True(root.Child("Arm/Hand").HasComponent<ParticleEmitter>() && !root.HasComponent<ParticleEmitter>());
        // As an int, -1 has all 32 bits set. Layers are numbered from 0, so 32 is one past the
        // last bit and must throw.
        Assert.Equal(-1, root.GetCollisionMask());
        Assert.Throws<ArgumentOutOfRangeException>(() => root.GetCollisionMask(32));
    }

    [GameFact]
    public void A_template_that_cannot_be_loaded_is_registered_under_no_value_and_said_so()
    {
        var game = TestGame.Start();
        var spawner = new SceneObject("Spawner").With(new SceneObjectsSpawner { templatesDirectory = "States/" }).Require<SceneObjectsSpawner>();

        spawner.RegisterTemplate(1, "ChestPopup");
        spawner.RegisterTemplate(2, "NoSuchPopup");

        Assert.Equal("ChestPopup", spawner.GetTemplate(1)?.Name);
        Assert.Null(spawner.GetTemplate(2));
        // The message holds the full path, templatesDirectory joined with the name, so changing
        // either one changes the expected text.
        Assert.Contains("The template \"States/NoSuchPopup\" could not be loaded.", game.LogLines);
    }

    [GameFact]
    public void A_pool_grows_prepares_every_item_and_never_hands_one_out_twice()
    {
        var prepared = 0;
        var pool = SimplePool.CreatePool(new("Spark"), 1, _ => prepared++);
        var (first, second) = (pool.GetItem(), pool.GetItem());
        pool.ReturnItem(first);
        // The second return of the same item must be ignored; otherwise both GetItem calls below
        // would hand out first.
        pool.ReturnItem(first);
        pool.ReturnItem(second);
        // This item is destroyed after it was given back, so the pool holds a dead entry when it
        // is next asked.
        second.DestroyImmediately();

        Assert.Same(first, pool.GetItem());
        Assert.NotSame(first, pool.GetItem());
        // Four GetItem calls on a pool that began with one item leave the callback count at 4, so
        // this number moves if the pool grows or prepares in another way.
        Assert.Equal(4, prepared);
    }

    /// <summary>
    /// The camera stands at z -2.5 and looks at the origin. A wall at -2 is between the two, so one
    /// update shortens the distance by 0.1 to 2.4. A wall at -4 is behind the camera and keeps it
    /// at 2.5. A wall at 1 is beyond the target, so the camera backs off by 0.025 to 2.525.
    /// </summary>
    [GameTheory]
    [InlineData(-2, 2.4f), InlineData(-4, 2.5f), InlineData(1, 2.525f)]
    public void An_orbit_closes_in_past_a_wall_and_backs_off_only_with_room_behind(float wallZ, float distance)
    {
        var target = SceneObject.Create("Target");
        SceneObject.Create("Wall").Add(new BoxCollider()).Owner.Position = new(0, 0, wallZ);
        var orbit = SceneObject.Create("Camera")
            .Add(new OrbitCamera { lookTarget = target, rotationTarget = target, cameraButton = new Button(), distance = 2.5f });
        orbit.Owner.Position = new(0, 0, -2.5f);

        orbit.AtLateUpdate();

        Assert.Equal(distance, orbit.distance, 0.001f);
    }

    [GameFact]
    public void A_template_of_a_built_in_bundle_is_cloned_under_its_loader()
    {
        var game = TestGame.Start();
        var loader = SceneObject.Create("Loader").With(new LoadFromAssetBundle { assetBundleName = "dodiz", templateName = "dodiz_joy" });

        // The two extra frames after the first child appears give a repeated clone time to show
        // up, which Single would then catch.
        game.Until(() => loader.Children.Count > 0).Frames(2);

        Assert.Single(loader.Children);
    }

    [GameFact]
    public void A_picture_file_loads_as_itself_a_broken_one_as_a_blank_and_a_missing_one_as_nothing()
    {
        TestGame.Install();
        var path = Path.Join(DataFolder.Files, "picture.png");
        Assert.Null(Misc.LoadPNG(path));

        SafeFile.Write(path, new Texture(5, 3).EncodePng());
        Assert.Equal(new Vector2(5, 3), Misc.LoadPNG(path)?.Size);

        // Bytes that cannot be decoded give a 2 by 2 texture and not null, so a non-null result
        // does not mean that the file held a picture.
        SafeFile.Write(path, "no picture"u8.ToArray());
        Assert.Equal(new Vector2(2, 2), Misc.LoadPNG(path)?.Size);
    }

    [GameFact]
    public void A_tag_finds_living_clones_even_inactive_ones_but_no_template()
    {
        var template = new SceneObject("Counter").With(new ObjectTag { tag = "Moves" }).Inactive();
        Assert.Null(ObjectTag.GetFirst("Moves"));

        // Both clones start inactive like their template and only the second is switched on, so
        // the look-up has to return one of each kind, in the order of cloning.
        var (first, second) = (template.Clone(), template.Clone());
        second.Active = true;
        Assert.Equal([first, second], ObjectTag.Get("Moves"));

        first.DestroyImmediately();
        Assert.Same(second, ObjectTag.GetFirst("Moves"));
    }

    [GameFact]
    public void A_camera_stays_reachable_while_it_is_off_and_is_looked_up_again_once_destroyed()
    {
        var template = new SceneObject("Camera").Tagged("Side").With(new Camera());
        Assert.Null(CameraCache.GetTaggedCamera("Side"));

        var first = template.Clone();
        // This look-up happens while first is the only clone, so first is what gets remembered.
        // Although it is then off and second is on, the next look-up must still return first.
        CameraCache.GetTaggedCamera("Side")!.Owner.Active = false;
        var second = template.Clone();
        Assert.Same(first, CameraCache.GetTaggedCamera("Side")?.Owner);

        first.DestroyImmediately();
        Assert.Same(second, CameraCache.GetTaggedCamera("Side")?.Owner);
    }

    [GameTheory]
    [InlineData(false), InlineData(true)]
    public void A_template_injector_keeps_one_copy_swaps_it_for_a_new_template_and_takes_it_along_when_destroyed(bool templatesName)
    {
        var (lamp, chair) = (new SceneObject("Lamp"), new SceneObject("Chair"));
        var injector = templatesName ? new InjectTemplate { injectTemplate = lamp } : new SimpleTemplateInjector { injectTemplate = lamp };
        var holder = SceneObject.Create("Holder").With(injector);

        TestRun.Frames();
        var first = injector.injectedInstance;
        Assert.Equal("Lamp", Assert.Single(holder.Children).Name);
        Assert.Same(first, injector.injectedInstance);

        injector.injectTemplate = chair;
        // The property is read straight after the swap, before a frame has run. The frames that
        // follow let the old copy go, leaving one child.
        var second = injector.injectedInstance;
        TestRun.Frames();
        Assert.False(first.Exists());
        Assert.Equal("Chair", Assert.Single(holder.Children).Name);

        holder.Destroy();
        TestRun.Frames();
        Assert.False(second.Exists());
    }

    /// <summary>
    /// The limits -20 and 80 span zero, and results stay within 0 to 360, so -20 appears as 340.
    /// 350 stands for -10 and passes, 300 stands for -60 and becomes 340, and 100 becomes 80. 179
    /// also ends at the lower limit.
    /// </summary>
    [Theory]
    [InlineData(30, 30), InlineData(350, 350), InlineData(300, 340), InlineData(100, 80), InlineData(179, 340)]
    public void The_orbit_pitch_is_clamped_across_zero(float angle, float clamped) =>
        Assert.Equal(clamped, OrbitCamera.ClampAngle(angle, -20, 80));
}
