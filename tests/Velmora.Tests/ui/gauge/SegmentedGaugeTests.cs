/*
 * Checks segmented gauges by setting values through a rig and reading back the two overlapping
 * bars, their colours and the texts. Most tests build a rig, call Start with a maximum of 100 in
 * five segments, then Set one or more values. A change of segment swaps the front and back bars
 * over time, so the tests either run host frames until it settles or pass TwnType.Immediately to
 * finish it within the call. One table of cases serves the float gauge and the big-number gauge;
 * the remaining tests use the float gauge alone.
 */
using Platform;
using Velmora.UI;
using TwnType = Velmora.UI.BaseGaugeControl.TwnType;

namespace Velmora.Tests.UI;

public sealed class SegmentedGaugeTests : IDisposable
{
    /// <summary>
    /// Timing tolerance: a swap can only be seen at a frame boundary, so a measured time may be
    /// late by up to one frame.
    /// </summary>
    const double Frame = 1.0 / 60.0;

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Values shown one after the other on a gauge of 100 in five segments, and what it shows once the bars
    /// have settled: the segment, the front bar's two images, the bars' colour indices, the texts.
    /// </summary>
    public sealed record Case(string Name, float[] Values, int Segment, float Main, float Trail, int FrontColor, int BackColor, bool BackShown,
        string ValueText, string? StageText)
    {
        /// <summary>
        /// Gives each theory row a short readable name in place of the record's full list of
        /// properties.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// With segments of 20, the segment is the value divided by 20, rounded up and at least 1, and
    /// the fill is what remains above the lower segments. For 85: 4.25 rounds up to 5, (85 - 80) /
    /// 20 = 0.25, the front colour is 5 - 5 = 0 and the back takes the next index. The value text
    /// rounds up, so 12.3 reads 13. The back bar goes away only when a further value lands while
    /// the gauge is already in segment 1.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("full", [100], 5, 1f, 1f, 0, 1, true, "100 / 100", "1 / 5"),
        new("85", [85], 5, 0.25f, 0.25f, 0, 1, true, "85 / 100", "1 / 5"),
        new("70 from 85", [85, 70], 4, 0.5f, 0.5f, 1, 2, true, "70 / 100", "2 / 5"),
        new("12.3", [12.3f], 1, 0.615f, 0.615f, 4, 5, true, "13 / 100", "5 / 5"),
        new("12.3 then 10 in the last segment", [12.3f, 10], 1, 0.5f, 0.5f, 4, 5, false, "10 / 100", "5 / 5"),
        new("0", [0], 1, 0f, 0f, 4, 5, true, "0 / 100", null),
        new("above the maximum", [150], 5, 1f, 1f, 0, 1, true, "100 / 100", "1 / 5"),
        new("below 0", [-20], 1, 0f, 0f, 4, 5, true, "0 / 100", null),
        new("a drop over several segments", [30], 2, 0.5f, 0.5f, 3, 4, true, "30 / 100", "4 / 5"),
        new("a rise back into the top segment", [70, 90], 5, 0.5f, 0.5f, 0, 1, true, "90 / 100", "1 / 5"),
    };

    void Check<T>(SegmentedGaugeRig<T> _rig, Case _case)
    {
        _rig.Start(100, 5);
        foreach (var value in _case.Values)
        {
            _rig.Set(value);
            // Thirty frames are about half a second, twice the quarter second a swap takes, so
            // each value has settled before the next one starts.
            host.RunFrames(30);
        }
        var gauge = _rig.gauge;
        // The rig's Front and Back accessors follow the bars' current roles, so these checks hold
        // however many swaps the values caused.
        Assert.Equal(_case.Segment, gauge.remainSegmentID);
        Assert.Equal(_case.Main, _rig.FrontMain.FillAmount, 4);
        Assert.Equal(_case.Trail, _rig.FrontTrail.FillAmount, 4);
        Assert.Equal((_case.FrontColor, _case.BackColor), (_rig.ColorIndex(_rig.FrontMain), _rig.ColorIndex(_rig.BackMain)));
        Assert.Equal(1f, _rig.BackMain.FillAmount);
        Assert.Equal(_case.BackShown, gauge.backgroundGaugeRectTrf!.SceneObject.ActiveSelf);
        // A swap has to reorder the siblings too: the front bar must end up second, after the back
        // one.
        Assert.Equal(1, gauge.foregroundGaugeRectTrf!.SiblingIndex);
        Assert.Equal(_case.ValueText, gauge.valueText!.Text);
        // A null stage text in the case means the label is hidden, as at value 0; its stale text
        // is then not compared.
        Assert.Equal(_case.StageText != null, gauge.stageText!.SceneObject.ActiveSelf);
        if (_case.StageText != null) Assert.Equal(_case.StageText, gauge.stageText.Text);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_float_gauge_shows_the_segment_of_its_value(Case _case)
    {
        var rig = new SegmentedGaugeRig<float>(new UI_SegmentedGauge_Default());
        // This gauge's five default colours wrap around, so the table's back index 5 in the last
        // segment shows up here as 5 % 5 = 0. The big-number gauge is checked against the index as
        // listed.
        Check(rig, _case with { FrontColor = _case.FrontColor % 5, BackColor = _case.BackColor % 5 });
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_big_number_gauge_shows_the_same_segments_ratios_and_texts(Case _case) =>
        Check(new SegmentedGaugeRig<Infinite>(new InfiniteSegmentedGauge()), _case);

    [Fact]
    public void A_rise_drains_the_front_bar_then_swaps_and_fills_the_new_one_sharing_a_quarter_second_by_distance()
    {
        var rig = new SegmentedGaugeRig<float>(new UI_SegmentedGauge_Default());
        rig.Start(100, 5);
        rig.Set(70, TwnType.Immediately);
        // Keeps hold of the bar that is in front now; the swap is recognised below by this bar no
        // longer being the foreground one.
        var lower = rig.gauge.foregroundGauge;

        rig.Set(90);
        double start = host.Engine.Time.Time;
        Assert.Equal(0f, rig.FrontMain.FillAmount);
        Assert.Equal(0.5f, rig.FrontTrail.FillAmount);
        double swappedAt = 0;
        host.RunUntil(() => rig.gauge.foregroundGauge != lower, 60);
        swappedAt = host.Engine.Time.Time - start;
        // The quarter second is split 1 : 0.5 between the two phases, so the swap is due after
        // 0.25 / 1.5, about 0.167 s, and may be noticed up to a frame late.
        Assert.InRange(swappedAt, 0.25 / 1.5, 0.25 / 1.5 + Frame + 1e-6);
        Assert.Equal(0f, lower.GetTwnGaugeSFImg!.FillAmount);
        Assert.Equal(0, rig.ColorIndex(rig.FrontMain));
        Assert.Equal(0.5f, rig.FrontMain.FillAmount);

        host.RunUntil(() => !rig.gauge.swapCorData.IsActivate, 60);
        double doneAt = host.Engine.Time.Time - start;
        // The second phase gets the remaining 0.083 s. Both ends are observed at frame boundaries,
        // so the difference can err by a frame either way.
        Assert.InRange(doneAt - swappedAt, 0.25 * 0.5 / 1.5 - Frame, 0.25 * 0.5 / 1.5 + Frame + 1e-6);
        Assert.Equal(0.5f, rig.FrontTrail.FillAmount, 4);
        Assert.Equal("1 / 5", rig.gauge.stageText!.Text);
    }

    [Fact]
    public void A_drop_from_85_to_70_empties_the_front_at_once_and_the_new_front_trails_from_full_over_a_quarter_second()
    {
        var rig = new SegmentedGaugeRig<float>(new UI_SegmentedGauge_Default());
        rig.Start(100, 5);
        rig.Set(85, TwnType.Immediately);
        var old = rig.gauge.foregroundGauge;

        rig.Set(70);

        // The old ratio is 0: the swap comes within the call and the second phase has the whole quarter second.
        // The emptied bar goes behind, full, in the next segment's colour.
        Assert.Same(old, rig.gauge.backgroundGauge);
        Assert.Equal((1f, 1f, 2), (old.previewGaugeSFImg!.FillAmount, old.GetTwnGaugeSFImg!.FillAmount, rig.ColorIndex(rig.BackMain)));
        // The main image jumps to (70 - 60) / 20 = 0.5 at once, while the trail starts from full
        // and has to come down to it.
        Assert.Equal((0.5f, 1f, 1), (rig.FrontMain.FillAmount, rig.FrontTrail.FillAmount, rig.ColorIndex(rig.FrontMain)));
        Assert.Equal("2 / 5", rig.gauge.stageText!.Text);
        host.RunFrames(8);
        // Eight frames are about 0.13 s, roughly half way; sixteen are about 0.27 s, just past the
        // quarter second.
        Assert.InRange(rig.FrontTrail.FillAmount, 0.51f, 0.99f);
        host.RunFrames(8);
        Assert.Equal(0.5f, rig.FrontTrail.FillAmount, 4);
    }

    [Fact]
    public void Immediately_completes_a_segment_change_within_the_call()
    {
        var rig = new SegmentedGaugeRig<float>(new UI_SegmentedGauge_Default());
        rig.Start(100, 5);
        var old = rig.gauge.foregroundGauge;

        rig.Set(50, TwnType.Immediately);

        Assert.NotSame(old, rig.gauge.foregroundGauge);
        Assert.False(rig.gauge.swapCorData.IsActivate);
        // No frame has run since Set. 50 / 20 = 2.5 gives segment 3, and (50 - 40) / 20 gives the
        // fill of 0.5.
        Assert.Equal((3, 0.5f, 0.5f), (rig.gauge.remainSegmentID, rig.FrontMain.FillAmount, rig.FrontTrail.FillAmount));
        Assert.Equal((2, 3), (rig.ColorIndex(rig.FrontMain), rig.ColorIndex(rig.BackMain)));
    }

    /// <summary>
    /// The count is held between 1 and 10 and the maximum is at least 1. A negative segment value
    /// means maximum divided by count, so 100 over 4 gives 25, while a positive one such as 30 is
    /// taken as it is.
    /// </summary>
    [Theory]
    [InlineData(100f, 12, -1f, 10, 10f)]
    [InlineData(100f, 0, -1f, 1, 100f)]
    [InlineData(100f, -3, -1f, 1, 100f)]
    [InlineData(100f, 4, -5f, 4, 25f)]
    [InlineData(100f, 4, 30f, 4, 30f)]
    [InlineData(0f, 5, -1f, 5, 0.2f)]
    [InlineData(-8f, 5, -1f, 5, 0.2f)]
    public void Setting_the_maximum_clamps_the_layout_and_resets_the_value(float _max, int _count, float _segmentValue, int _expectedCount,
        float _expectedSegment)
    {
        var gauge = new SegmentedGaugeRig<float>(new UI_SegmentedGauge_Default()).gauge;
        gauge.SetMaxValue_Func(_max, _count, _segmentValue);
        float max = MathF.Max(_max, 1f);
        Assert.Equal((_expectedCount, _expectedCount), (gauge.GetSegmentMaxCount, gauge.remainSegmentID));
        Assert.Equal((max, max, max), (gauge.maxValueT, gauge.currentValue, gauge.maxValue));
        Assert.Equal(_expectedSegment, gauge.segmentValue, 5);
    }

    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(-10f, 1f)]
    [InlineData(50f, 50f)]
    public void A_value_with_a_maximum_of_0_keeps_the_maximum_and_a_negative_one_becomes_1(float _max, float _expectedMax)
    {
        var rig = new SegmentedGaugeRig<float>(new UI_SegmentedGauge_Default());
        rig.Start(100, 5);
        rig.Set(40, TwnType.Immediately, _max);
        Assert.Equal(_expectedMax, rig.gauge.maxValueT);
        Assert.Equal(MathF.Min(40, _expectedMax), rig.gauge.currentValue);
        // A new maximum passed along with a value leaves the segment size from Start alone: it is
        // still 100 / 5 = 20.
        Assert.Equal(20f, rig.gauge.segmentValue);
    }

    [Fact]
    public void A_gauge_without_a_segment_value_only_stores_the_value_until_a_maximum_gives_it_one()
    {
        var rig = new SegmentedGaugeRig<float>(new UI_SegmentedGauge_Default());
        rig.Start(100, 5);
        rig.gauge.segmentValue = 0f;

        rig.Set(30, TwnType.Immediately);

        Assert.Equal((30f, 5), (rig.gauge.currentValue, rig.gauge.remainSegmentID));
        // With no segment size nothing on screen may move, so the texts and the fill are still
        // those Start left behind.
        Assert.Equal(("100 / 100", "1 / 5", 1f), (rig.gauge.valueText!.Text, rig.gauge.stageText!.Text, rig.FrontMain.FillAmount));

        // The missing size is now worked out from the new maximum: 200 / 5 = 40, which puts 30 in
        // segment 1.
        rig.Set(30, TwnType.Immediately, 200);
        Assert.Equal((40f, 1), (rig.gauge.segmentValue, rig.gauge.remainSegmentID));
    }

    [Fact]
    public void Default_colours_wrap_around_their_list_and_closing_clears_the_values()
    {
        var rig = new SegmentedGaugeRig<float>(new UI_SegmentedGauge_Default());
        var gauge = (UI_SegmentedGauge_Default)rig.gauge;
        Assert.Equal(gauge.segmentColorArr[0], gauge.GetSegmentColor_Func(5));
        // Indices wrap in both directions: 5 goes back to 0, and -1 reads the last of the five.
        Assert.Equal(gauge.segmentColorArr[4], gauge.GetSegmentColor_Func(-1));
        Assert.Equal(new Color(1f, 0.83f, 0.31f, 1f), gauge.GetSegmentColor_Func(0));
        gauge.segmentColorArr = [];
        Assert.Equal(Color.White, gauge.GetSegmentColor_Func(2));

        rig.Start(100, 5);
        rig.Set(50);
        // Set without Immediately leaves the swap running, which is needed to show that closing
        // stops it.
        Assert.True(gauge.swapCorData.IsActivate);
        gauge.Deactivate_Func();
        Assert.False(gauge.swapCorData.IsActivate);
        // Closing clears the segment, value and maximum but keeps the segment size of 20.
        Assert.Equal((0, 0f, 0f, 20f), (gauge.remainSegmentID, gauge.currentValue, gauge.maxValueT, gauge.segmentValue));
        Assert.False(gauge.groupObj!.ActiveSelf);
    }
}
