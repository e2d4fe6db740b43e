/*
 * Looks for a tutorial trigger around the owner on each entity update and opens the form that
 * matches the trigger's step. Triggers already answered are remembered, so staying inside one does
 * not open its form again.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.Physics;
using Game.Car;
using Game.Entity;
using Game.UI;
using Game.Utility;

namespace Game.Level;

/// <summary>Opens a tutorial form when the head reaches a tutorial trigger, once per trigger and run.</summary>
public sealed class TutorialTriggerDetector : SpecificEntityComponentBase<CarHead>
{
    private const float DetectRadius = 1f;

    /// <summary>
    /// Reused for each query to avoid allocating; with one slot, an update considers a single
    /// collider.
    /// </summary>
    private readonly Collider[] cacheCollider = new Collider[1];
    private readonly HashSet<TutorialTrigger> usedTutorialTriggers = [];

    public override int ID => EntityComponentID.TutorialTriggerDetector;

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        int found = Physics.OverlapSphereNonAlloc(
            OwnerTransform.Position, DetectRadius, cacheCollider, GameLayerMask.TutorialTrigger, QueryTriggerInteraction.Collide);
        // The count is tested first, because after a miss the slot may still hold an earlier hit.
        if (found == 0 || cacheCollider[0].GetComponent<TutorialTrigger>() is not TutorialTrigger trigger || usedTutorialTriggers.Contains(trigger))
        {
            return;
        }

        int form = trigger.TutorialStep switch
        {
            TutorialStep.TapAndHold => FormType.TapAndHoldTutorialForm,
            TutorialStep.ReleaseTap => FormType.ReleaseTapTutorialForm,
            _ => throw new ArgumentOutOfRangeException(nameof(trigger), trigger.TutorialStep, "Not a tutorial step."),
        };
        UIUtility.OpenForm(form);
        // Marked only after the form was requested, so a step that throws is not recorded as used.
        usedTutorialTriggers.Add(trigger);
    }
}
