using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI.Events;

namespace Cargoline.Platform.UI;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>, which shows or hides its check graphic.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn = true;

    /// <summary>Shown while on; may be null.</summary>
    [SerializeField]
    public Graphic? Graphic { get; set; }

    /// <summary>Setting it announces the change through <see cref="OnValueChanged"/>.</summary>
    [SerializeField]
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public UIValueEvent<bool> OnValueChanged { get; } = new();

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != Input.PointerButton.Left || !IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        IsOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCheck();
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            ShowCheck();
            return;
        }

        isOn = value;
        ShowCheck();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowCheck()
    {
        if (Graphic is { } check && !check.IsDestroyed)
        {
            check.Enabled = isOn;
        }
    }
}
