using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;
using Cargoline.Platform.UI.Events;

namespace Game.UI;

/// <summary>Fires <see cref="OnClick"/> only after several quick clicks in a row, each within the interval of the one before.</summary>
public sealed class MultiClickInvoker : Behaviour, IPointerClickHandler
{
    [SerializeField]
    private int validClickTimes = 2;

    [SerializeField]
    private float validClickInterval = 1f;

    private int clickCount;
    private float lastClickTime;

    public UIEvent OnClick { get; } = new();

    public int ValidClickTimes
    {
        get => validClickTimes;
        set => validClickTimes = value;
    }

    public float ValidClickInterval
    {
        get => validClickInterval;
        set => validClickInterval = value;
    }

    public void OnPointerClick(PointerEventData eventData) => Click((float)Time.RealtimeSinceStartup);

    /// <summary>One click at <paramref name="t"/> real seconds since the start.</summary>
    public void Click(float t)
    {
        if (clickCount > 0 && t - lastClickTime <= validClickInterval)
        {
            clickCount++;
            if (clickCount == validClickTimes)
            {
                clickCount = 0;
                OnClick.Invoke();
            }
        }
        else
        {
            // The click that ends a stale streak does not start a new one.
            clickCount = clickCount == 0 ? 1 : 0;
        }

        lastClickTime = t;
    }
}
