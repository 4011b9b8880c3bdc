using System.Numerics;
using Platform;
using Velmora.CurveSystem;
using Velmora.Tests.Core;

namespace Velmora.Tests.Battle;

/// <summary>The five-choice's star: its flight on a Bezier curve, and its element type for a curve system.</summary>
public sealed class StarFlightTests : IDisposable
{
    static readonly Vector2 Start = new(-200f, -600f);
    readonly ScriptedEngine scripted = new();

    public void Dispose() => scripted.Dispose();

    RectTransform NewStar() => new SceneObject("Star", new RectTransform(), engine: scripted.Host.Engine).Transform as RectTransform ?? throw new InvalidOperationException();

    [Fact]
    public void A_star_follows_the_curve_over_its_drawn_control_point_and_lands_exactly_on_the_target_the_frame_after_its_time()
    {
        // Radius 80 at 90 degrees: the curve bulges straight up from the start.
        scripted.Random.Floats(80f, 90f);
        var star = NewStar();
        var positions = new List<Vector2>();
        int arrivals = 0;
        // Started inside a running frame (the host's first frame has no time step), as a tap starts it: the
        // first step already moves by that frame's time.
        scripted.Host.RunFrames(2);
        Velmora.Routine_C.StartRoutine_Func(UI_Choice5_Manager.StarFlyUGUI_Cor(star, Start, Vector2.Zero, 0.5f, () => arrivals++));
        Assert.Equal([(50f, 100f), (0f, 360f)], scripted.Random.FloatRanges);
        positions.Add(star.AnchoredPosition);
        for (int i = 0; i < 40 && arrivals == 0; i++)
        {
            scripted.Host.RunFrame();
            positions.Add(star.AnchoredPosition);
        }

        var control = Start + new Vector2(0f, 80f);
        float elapsed = 0f, step = (float)scripted.Host.Step;
        int k = 0;
        for (; elapsed < 0.5f; k++)
        {
            elapsed += step;
            var expected = Math_C.GetBezier_Func(Start, control, Vector2.Zero, Math.Min(elapsed / 0.5f, 1f));
            Assert.True(Vector2.Distance(expected, positions[k]) < 0.01f, $"frame {k}: {positions[k]} is not {expected}");
        }
        // The first point lies a step along from the start; the last is the target itself, one frame after the time ran out.
        Assert.True(Vector2.Distance(Start, positions[0]) < 30f);
        Assert.Equal(k + 1, positions.Count);
        Assert.Equal(Vector2.Zero, positions[^1]);
        Assert.Equal(1, arrivals);
        scripted.Host.RunFrames(5);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void A_star_element_curves_by_itself_to_any_side_lands_through_its_curve_system_and_reports_a_recall()
    {
        scripted.Random.Floats(Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? 0.5f : 6f).ToArray());
        var system = new SceneObject("Curve", engine: scripted.Host.Engine).AddComponent<CurveSystemInt>();
        (system.curveTime_min, system.curveTime_max) = (0.5f, 0.5f);
        system.Init_Func(0);
        var trf = new SceneObject("Star", engine: scripted.Host.Engine).Transform;
        int arrivals = 0, recalls = 0, done = 0;

        var elem = new UI_Choice5_Manager.StarCurveElem(trf, "Stars", () => arrivals++, () => recalls++, system);
        Assert.True(elem.IsAutoCurve);
        Assert.Same(trf, elem.GetCurveTrf);
        Assert.Equal("Stars", elem.GetCurveGroupKey);
        Assert.Equal(180f, elem.GetCurvedClass.CurveDirectionAngleRange);
        Assert.Equal(new CurveData(0.5f, 6f), elem.GetCurvedClass.CurveData);

        // The launch draws the bulge's direction over the whole circle around the star's rotation.
        scripted.Random.Floats(45f);
        system.OnCurve_Func(1, 1, new Vector2(3f, 4f), _ => elem, 0f, () => done++);
        Assert.Equal((-180f, 180f), scripted.Random.FloatRanges[^1]);
        system.OnForcedDeactivate_Func("Stars");
        Assert.Equal(1, recalls);
        scripted.Host.RunFrames(40);
        Assert.Equal((1, 1), (arrivals, done));
        Assert.Equal(new Vector3(3f, 4f, 0f), trf.Position);

        var silent = new UI_Choice5_Manager.StarCurveElem(trf, "Stars", () => { }, null, system);
        silent.OnForcedDeactivate_Func();
    }
}
