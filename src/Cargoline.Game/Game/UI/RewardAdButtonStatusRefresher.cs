/*
 * Locks the target button when enabled, then polls the advertisement system at a set interval and
 * unlocks it once a reward can be shown; it stays unlocked until this component is disabled.
 */
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;
using Game.Advertisement;

namespace Game.UI;

/// <summary>Keeps a rewarded-advertisement button gray and disabled until an advertisement is ready to show.</summary>
public sealed class RewardAdButtonStatusRefresher : Behaviour
{
    [SerializeField]
    private Button? targetButton;

    [SerializeField]
    private float checkInterval = 1f;

    private float checkTimer;

    public Button? TargetButton
    {
        get => targetButton;
        set => targetButton = value;
    }

    protected override void OnEnable()
    {
        SetUsable(false);
        // Starting the timer full makes the first update check at once instead of a whole interval
        // later.
        checkTimer = checkInterval;
    }

    protected override void Update()
    {
        checkTimer += Time.DeltaTime;
        if (checkTimer < checkInterval)
        {
            return;
        }

        checkTimer = 0f;
        // A missing advertisement system counts as not ready, so the button stays as it was and
        // the next interval asks again.
        if (AdvertisementSystem.Get() is { } advertisement && advertisement.CanShowReward())
        {
            SetUsable(true);
        }
    }

    protected override void OnDisable()
    {
        SetUsable(false);
        if (targetButton is not null)
        {
            targetButton.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
    }

    private void SetUsable(bool usable)
    {
        if (targetButton is null)
        {
            return;
        }

        UIUtility.SetGray(targetButton.TargetGraphic, !usable);
        targetButton.Interactable = usable;
    }
}
