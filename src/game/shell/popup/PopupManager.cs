using Korvane.Data;
using Korvane.Engine;
using R3;
using Zel;

namespace Korvane.Shell;

/// <summary>
/// Makes popups from templates, keeps the popups that are on screen in the order they were
/// enabled, and hands each press of the back key to the newest of them.
/// </summary>
public sealed class PopupManager : ZelSingleton<PopupManager>
{
    public enum EPopupType
    {
        Common = 0,
        NameChange = 1,
        Option = 2,
        HowToPlay = 3,
        OpenReword = 4,
        License = 5,
    }

    public enum EPopupLayer
    {
        Main = 0,
    }

    // Canvas y grows downwards, so "above the template" is a smaller y.
    private const float PopupRise = 128f;

    private GameObject?[] _popupTemplates = [];
    private Transform?[] _popupRoots = [];
    private readonly List<Popup> _popupList = [];

    /// <summary>A new popup of <paramref name="popupType"/> under the layer's root, or null without a manager, a template or a component <typeparamref name="T"/>.</summary>
    public static T? CreatePopup<T>(EPopupType popupType, EPopupLayer popupLayer = EPopupLayer.Main) where T : Popup
    {
        var manager = Instance;
        if (manager is null)
        {
            return null;
        }

        var template = ZelCollectionUtility.GetItemSafety(manager._popupTemplates, popupType);
        if (template is null || !template.IsAlive())
        {
            return null;
        }

        var parent = ZelCollectionUtility.GetItemSafety(manager._popupRoots, popupLayer);
        var copy = Instantiate(template, parent is not null && parent.GameObject.IsAlive() ? parent : null);
        var position = copy.Transform.LocalPosition;
        copy.Transform.LocalPosition = position with { Y = position.Y - PopupRise };
        return copy.GetComponent<T>();
    }

    /// <summary>A new common popup in <paramref name="popupStyle"/>; <paramref name="onClosed"/> runs once its closing animation has ended.</summary>
    public static CommonPopup? CreateCommonPopup(
        string titleText,
        string bodyText,
        CommonPopup.EPopupStyle popupStyle = CommonPopup.EPopupStyle.CloseOnly,
        Action<CommonPopup>? onClosed = null)
    {
        var popup = CreatePopup<CommonPopup>(EPopupType.Common, EPopupLayer.Main);
        if (popup is null)
        {
            return null;
        }

        popup.SetupPopupStyle(popupStyle);
        popup.SetTitleText(titleText);
        popup.SetBodyText(bodyText);
        if (onClosed is not null)
        {
            popup.OnClosed.Subscribe(_ => onClosed(popup)).AddTo(popup);
        }

        return popup;
    }

    public static void RegistPopup(Popup? popup)
    {
        if (popup is not null)
        {
            Instance?._popupList.Add(popup);
        }
    }

    public static void RemovePopup(Popup? popup)
    {
        // Looked up without the missing-manager warning: at shut-down the popups go after the
        // manager, and there is nothing left to unregister from.
        if (popup is not null)
        {
            GameObject.FindFirstObjectOfType<PopupManager>()?._popupList.Remove(popup);
        }
    }

    /// <summary>True while a popup is registered, also one playing its closing animation.</summary>
    public bool IsExistPopup() => _popupList.Count > 0;

    /// <summary>Sets the template of a popup type. It should wait under an inactive parent, so that it does not open itself.</summary>
    public void SetPopupTemplate(EPopupType popupType, GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Grow(ref _popupTemplates, (int)popupType);
        _popupTemplates[(int)popupType] = template;
    }

    /// <summary>Sets the parent under which popups of a layer are placed.</summary>
    public void SetPopupRoot(EPopupLayer popupLayer, Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Grow(ref _popupRoots, (int)popupLayer);
        _popupRoots[(int)popupLayer] = root;
    }

    protected override void Awake()
    {
        base.Awake();
        if (!IsAlive())
        {
            return;
        }

        GameSystem.OnBackKey.Subscribe(OnBackKeyChanged).AddTo(this);
    }

    private void OnBackKeyChanged(bool isDown)
    {
        if (!isDown || _popupList.Count == 0)
        {
            return;
        }

        var newest = _popupList[^1];
        if (newest.IsAlive())
        {
            newest.OnBackKey();
        }
    }

    private static void Grow<TItem>(ref TItem?[] array, int index)
    {
        if (array.Length <= index)
        {
            Array.Resize(ref array, index + 1);
        }
    }
}
