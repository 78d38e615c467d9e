/*
 * Checks how sprite renderers place, colour, mask and sort their pictures. A test sets up sprites
 * on a Stage, changes one property at a time and calls Expect, which redraws and compares colours
 * at given places. The three-coloured flag shows which part of a picture lands where, while plain
 * squares, stacked at the origin, show which one is on top.
 */
using static Porchlight.Tests.GraphicsTests.Stage;

namespace Porchlight.Tests.GraphicsTests;

public class SpriteRendererTests
{
    readonly Stage stage = new();

    [GameFact]
    public void A_sprite_stands_upright_on_its_pivot_and_flips_and_turns_about_it()
    {
        // Pivot (0, 0) is the lower left corner, so the flag fills 0 to 1 on both axes. Turning by
        // 90 degrees takes (x, y) to (-y, x): red moves from (0.25, 0.75) to (-0.75, 0.25).
        var flag = Show(Flag("data-pivot='0 0'"));
        stage.Expect((0.25f, 0.75f, Red), (0.75f, 0.75f, Green), (0.5f, 0.25f, Blue), (-0.25f, 0.25f, Color.Black));

        flag.FlipX = true;
        stage.Expect((-0.25f, 0.75f, Red), (-0.75f, 0.75f, Green));
        Assert.Equal(new(-1, 0, 0), flag.Bounds.Min);

        (flag.FlipX, flag.Owner.LocalAngle) = (false, 90);
        stage.Expect((-0.75f, 0.25f, Red), (-0.75f, 0.75f, Green));
    }

    [GameFact]
    public void Slicing_keeps_the_borders_and_tiling_cuts_the_last_tile()
    {
        // The left and top borders stay 0.6 units wide. Stretched as a whole to 3.25 by 3, the
        // picture would still be red at (0.7, 2.6), where green is expected.
        var flag = Show(Flag("data-pivot='0 0' data-slice='60 60 10 10'"));
        (flag.DrawMode, flag.Size) = (SpriteDrawMode.Sliced, new(3.25f, 3));
        stage.Expect((0.4f, 2.6f, Red), (0.7f, 2.6f, Green), (0.4f, 2.3f, Blue), (3.2f, 0.05f, Blue));

        flag.DrawMode = SpriteDrawMode.Tiled;
        // The whole picture repeats every unit, and the fourth column is cut at 3.25: 3.2 falls at
        // 0.2 in its tile, and 3.4 is outside.
        stage.Expect((1.25f, 1.75f, Red), (2.75f, 0.75f, Green), (3.2f, 0.75f, Red), (3.4f, 0.75f, Color.Black));
    }

    [GameFact]
    public void Tint_alpha_addition_greying_and_shine_change_the_colour()
    {
        Square(Blue);
        var top = Square(Red with { A = 0.5f });
        stage.Expect((0, 0, new(0.5f, 0, 0.5f)));

        top.Additive = true;
        // Added instead of blended, half of red leaves the blue beneath at full strength.
        stage.Expect((0, 0, new(0.5f, 0, 1)));

        var flag = Show(Flag());
        flag.OwnMaterial.SetFloat(Material.Desaturate, 1);
        stage.Expect((-0.25f, 0.25f, new(0.3f, 0.3f, 0.3f)));

        flag.Material = new Material().SetFloat(Material.Highlight, 0.5f);
        // The new material drops the greying. The shine lightens one spot, leaves blue at 0.4
        // alone and does not spill below the flag's edge at -0.5.
        stage.Expect((-0.1f, -0.25f, new(0.67f, 0.67f, 1)), (0.4f, -0.25f, Blue), (-0.24f, -0.6f, Color.Black));
    }

    [GameFact]
    public void A_mask_shows_or_hides_only_masked_sprites()
    {
        Square(Blue);
        var top = Square(Red);
        // The mask covers x from 0 to 1. Blue has no masking and shows wherever red is hidden, and
        // black at 0.75 shows that the mask paints nothing itself.
        SceneObject.Create("mask").At(0.5f, 0).Add(new SpriteMask { Sprite = Sprite.White });

        top.Masking = Masking.VisibleInside;
        stage.Expect((0.25f, 0, Red), (-0.25f, 0, Blue), (0.75f, 0, Color.Black));
        top.Masking = Masking.VisibleOutside;
        stage.Expect((0.25f, 0, Blue), (-0.25f, 0, Red));
    }

    [GameFact]
    public void Sorting_goes_by_layer_then_order_then_depth_then_age_and_a_group_takes_one_place()
    {
        var (older, younger) = (Square(Red), Square(Green));
        // Switching off and on must not make the older square count as the younger, so green stays
        // on top.
        older.Enabled = false;
        older.Enabled = true;
        stage.Expect((0, 0, Green));
        older.Owner.LocalPosition = new(0, 0, -1);
        stage.Expect((0, 0, Red));
        younger.SortingOrder = 1;
        stage.Expect((0, 0, Green));
        older.SortingLayer = SortingLayers.Chips;
        stage.Expect((0, 0, Red));

        var group = SceneObject.Create("group").Add<SortingGroup>();
        // The UI layer ranks blue only within its group. The group as a whole stays below red's
        // layer until its own layer is raised.
        Square(Blue, order: 2, group.Owner).SortingLayer = SortingLayers.UI;
        Square(Color.White, order: 1, group.Owner);
        stage.Expect((0, 0, Red));
        group.SortingLayer = SortingLayers.Foreground;
        stage.Expect((0, 0, Blue));
    }

    [GameFact]
    public void A_clone_shares_the_material_until_it_asks_for_its_own()
    {
        var first = Square(Color.White);
        first.OwnMaterial.Color = Red;
        var second = first.CloneOwner();
        Assert.Same(first.Material, second.Material);

        // Asking for OwnMaterial parts the clone from the shared material, so the first square
        // keeps its red.
        second.OwnMaterial.Color = Green;
        Assert.Equal((Red, Green), (first.OwnMaterial.Color, second.OwnMaterial.Color));
    }

    [GameFact]
    public void An_effect_follows_its_own_and_the_global_values()
    {
        var content = Directory.CreateTempSubdirectory();
        File.WriteAllText(Path.Join(content.CreateSubdirectory("shaders").FullName, "mix.sksl"), """
            uniform shader _MainTex;
            uniform float4 _Other;
            uniform float _Amount;
            half4 main(float2 uv) { return mix(_MainTex.eval(uv), half4(_Other), _Amount); }
            """);
        ContentFolder.Root = content.FullName;

        Show(Flag()).Material = new Material("mix").SetColor("_Other", Color.White);
        // Nothing has set _Amount yet, so it counts as 0 and the flag shows unmixed.
        stage.Expect((-0.25f, 0.25f, Red), (0, -0.25f, Blue));
        // The effect was loaded by the draw above, so the next one must work without the file. It
        // mixes red half with white, giving (1, 0.5, 0.5).
        content.Delete(recursive: true);

        Material.SetGlobalFloat("_Amount", 0.5f);
        stage.Expect((-0.25f, 0.25f, new(1, 0.5f, 0.5f)));
    }
}
