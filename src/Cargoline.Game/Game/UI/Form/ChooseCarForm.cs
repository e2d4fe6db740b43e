using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;
using Game.Advertisement;
using Game.GameSystem;
using Game.Utility;
using Table;

namespace Game.UI.Form;

/// <summary>
/// Every truck of the car table in a scrolling list: an owned truck is chosen for good, a locked one tried for one
/// attempt behind a rewarded advertisement. A hidden control opens the advertising network's debugging panel.
/// </summary>
public sealed class ChooseCarForm : GameUIFormLogic
{
    public const float PopDuration = 0.4f;

    [SerializeField]
    private RectTransform? windowRoot;

    [SerializeField]
    private ScrollListEnhancement? carScrollList;

    [SerializeField]
    private Button? closeButton;

    [SerializeField]
    private MultiClickInvoker? mediationDebugClickButton;

    public ScrollListEnhancement? CarScrollList => carScrollList;

    public Button? CloseButton => closeButton;

    public MultiClickInvoker? MediationDebugClickButton => mediationDebugClickButton;

    public RectTransform? WindowRoot => windowRoot;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        carScrollList?.BindCallback(
            item =>
            {
                if (item is CarPanel panel)
                {
                    panel.BindCallbacks(OnCarChoose, OnTryCar);
                }
            },
            (item, index) =>
            {
                if (item is CarPanel panel)
                {
                    panel.RefreshContent(CarTable.valueList[index]);
                }
            },
            (item, _) =>
            {
                if (item is CarPanel panel)
                {
                    panel.Release();
                }
            });
        closeButton?.OnClick.AddListener(CloseSelf);
        mediationDebugClickButton?.OnClick.AddListener(() => AdvertisementSystem.Get()?.ShowMediationDebugger());
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        WindowPop.PopIn(windowRoot, PopDuration);

        carScrollList?.RefreshItemCount(CarTable.valueList.Count);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        carScrollList?.RefreshItemCount(0);
    }

    // The truck already in use is no change: the form stays for another choice.
    private void OnCarChoose(CarPanel panel)
    {
        if (panel.CarValue is not { } car || car.Id == GameDataSystem.Get()?.CurrentCarId)
        {
            return;
        }

        GameUtility.ChangeCar(car.Id);
        CloseSelf();
    }

    private void OnTryCar(CarPanel panel)
    {
        if (panel.CarValue is not { } car)
        {
            return;
        }

        GameUtility.TryCar(car.Id);
        CloseSelf();
    }
}
