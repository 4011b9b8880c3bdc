using Platform;
using Velmora.UI;

namespace Velmora.Tests.Data.Validation;

// R23: every clip whose events a step of the battle's panels waits for loads, carries those events where the step
// needs them (at its start, for a close that rewinds it, or at its end), and names no event that nothing on the
// object it plays on takes.
sealed partial class ContentValidator
{
    const string R23 = "R23", ClipSheetStr = "Clips";

    enum At { Anywhere, Start, End }

    /// <summary>One clip the battle waits on: the components of the object it plays on, and the events it must carry.</summary>
    sealed record ClipRequirement(string Path, Type[] Takers, (string Function, At At)[] Events);

    static readonly Type[] cardTakerArr = [typeof(UI_ThreeChoiceElem_Script), typeof(SfxController_Script)];

    static readonly ClipRequirement[] clipRequirementArr =
    [
        new(UI_ThreeChoice_Manager.OpenClipPathStr, [typeof(UI_ThreeChoice_Manager)],
            [(UI_Script.DeactivateFuncNameStr, At.Start), (UI_Script.ActivateFuncNameStr, At.End)]),
        new(UI_ThreeChoiceElem_Script.AppearClipPathStr, cardTakerArr,
            [(UI_Script.DeactivateFuncNameStr, At.Start), (UI_Script.ActivateFuncNameStr, At.End)]),
        new(UI_ThreeChoiceElem_Script.IdleClipPathStr, cardTakerArr, []),
        new(UI_ThreeChoiceElem_Script.SelectClipPathStr, cardTakerArr, [(UI_ThreeChoiceElem_Script.OnSelectDoneFuncNameStr, At.End)]),
        new(UI_ThreeChoiceElem_Script.GradeUpClipPathStr, cardTakerArr,
            [(UI_ThreeChoiceElem_Script.UpgradeTextFuncNameStr, At.Anywhere), (UI_ThreeChoiceElem_Script.OnUpgradeDoneFuncNameStr, At.End)]),
        new(UI_ThreeChoiceElem_Script.StarClipPathStr, [typeof(SfxController_Script)], []),
        new(UI_Choice5_Manager.OpenClipPathStr, [typeof(UI_Choice5_Manager)], [(UI_Script.ActivateFuncNameStr, At.End)]),
        new(UI_Choice5_Manager.BannerClipPathStr, [typeof(SfxController_Script)], []),
    ];

    // Float steps land a hair short of a clip's end; an event this close counts as at it.
    const float ClipEdgeTolerance = 1e-4f;

    void CheckClips()
    {
        foreach (var requirement in clipRequirementArr)
        {
            // The takers and their bases register their event names when each class is first used.
            foreach (var taker in requirement.Takers)
                for (var t = taker; t != null; t = t.BaseType) System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(t.TypeHandle);
            var clip = Resources.Load<AnimationClip>(requirement.Path);
            if (clip == null)
            {
                Fail(R23, ClipSheetStr, requirement.Path, "", "does not load");
                continue;
            }
            foreach (var (function, at) in requirement.Events)
            {
                bool isCarried = false;
                foreach (var e in clip.Events)
                    isCarried |= e.Function == function && IsAt(clip, e, at);
                if (!isCarried) Fail(R23, ClipSheetStr, requirement.Path, function, $"carries no '{function}' event{AtText(at)}");
            }
            foreach (var e in clip.Events)
                if (!Array.Exists(requirement.Takers, _t => AnimationEvents.IsAllowed(_t, e.Function)))
                    Fail(R23, ClipSheetStr, requirement.Path, e.Function, $"names '{e.Function}', which nothing on the object it plays on takes");
        }
    }

    static bool IsAt(AnimationClip _clip, AnimationEvent _event, At _at) => _at switch
    {
        At.Start => _event.Time <= ClipEdgeTolerance,
        At.End => _event.Time >= _clip.Length - ClipEdgeTolerance,
        _ => true,
    };

    static string AtText(At _at) => _at switch
    {
        At.Start => " at its start",
        At.End => " at its end",
        _ => "",
    };
}
