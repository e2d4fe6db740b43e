/*
 * Lays out a long vertical list with a small set of recycled rows. The owner binds its callbacks
 * first, then sets the row count, which sizes the scroll content and runs the same update pass
 * that each frame repeats. That pass turns the scroll offset into an index range, hides and pools
 * live rows outside it, then adds rows at the front and back. The linked list holds live rows in
 * index order, and its first node stands for the stored start index, so the two must change
 * together.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;
using Game.Utility;

namespace Game.UI;

/// <summary>
/// A vertical list in a scroll view that keeps only the rows in view alive: rows scrolled out of view go to a
/// pool and come back for the rows scrolled in, so a long list costs as much as a screenful.
/// </summary>
public sealed class ScrollListEnhancement : Behaviour
{
    [SerializeField]
    private Vector2 itemSize = new(100f, 100f);

    [SerializeField]
    private Layout layout = Layout.ListTopDown;

    [SerializeField]
    private Padding padding = new();

    [SerializeField]
    private float space;

    [SerializeField]
    private RectTransform? scrollViewRoot;

    [SerializeField]
    private RectTransform? scrollContentRoot;

    [SerializeField]
    private RectTransform? listTemplateRectTransform;

    private readonly LinkedList<IItem> allItems = new();
    private readonly List<IItem> itemPool = [];

    // Nodes of rows that left the list, reused so that scrolling allocates nothing.
    private readonly Stack<LinkedListNode<IItem>> freeNodes = new();
    /// <summary>
    /// Kept at zero or above, which the index clamp in the update pass relies on.
    /// </summary>
    private int itemCount;
    private int currentItemStartIndex;
    private Action<IItem>? onItemCreated;
    private Action<IItem, int>? onItemShow;
    private Action<IItem, int>? onItemHide;

    /// <summary>How the rows are arranged; they stack from the top down.</summary>
    public enum Layout
    {
        ListTopDown = 0,
    }

    /// <summary>A row of the list: the component on the row template's root.</summary>
    public interface IItem
    {
        RectTransform RootRectTransform { get; }
    }

    public int ItemCount => itemCount;

    public int CurrentItemStartIndex => currentItemStartIndex;

    /// <summary>The rows alive now, in index order from <see cref="CurrentItemStartIndex"/>.</summary>
    public IReadOnlyCollection<IItem> LiveItems => allItems;

    public int PooledItemCount => itemPool.Count;

    public Layout ListLayout => layout;

    /// <summary>
    /// Bind before the first refresh: the created callback runs once per instantiated row, so rows
    /// made earlier would miss it.
    /// </summary>
    public void BindCallback(Action<IItem>? onCreated, Action<IItem, int>? onShow, Action<IItem, int>? onHide)
    {
        onItemCreated = onCreated;
        onItemShow = onShow;
        onItemHide = onHide;
    }

    /// <summary>Sizes the content for <paramref name="count"/> rows and shows the rows now in view.</summary>
    public void RefreshItemCount(int count)
    {
        itemCount = Math.Max(0, count);
        if (scrollContentRoot is not null && scrollViewRoot is not null)
        {
            // Gaps lie only between rows: three rows of 100 with space 10 and padding 5 at each
            // end give 5 + 300 + 20 + 5 = 330.
            float height = padding.top + (itemSize.Y * count) + (space * (count - 1)) + padding.bottom;
            scrollContentRoot.SetSizeWithCurrentAnchors(Axis.Horizontal, scrollViewRoot.Rect.Width);
            scrollContentRoot.SetSizeWithCurrentAnchors(Axis.Vertical, height);
        }

        UpdateItems();
    }

    /// <summary>
    /// The template stays inactive as a pattern to copy; each copy is activated after it is made.
    /// </summary>
    protected override void Awake() => listTemplateRectTransform?.GameObject.SetActive(false);

    protected override void Update() => UpdateItems();

    private void UpdateItems()
    {
        if (scrollContentRoot is null || scrollViewRoot is null)
        {
            return;
        }

        if (itemCount == 0)
        {
            int index = currentItemStartIndex;
            while (allItems.First is { } first)
            {
                IItem row = first.Value;
                RemoveNode(first);
                Release(row);
                onItemHide?.Invoke(row, index);
                index++;
            }

            return;
        }

        // Distance from one row's top to the next. With h 100, no padding, offset 120 and view
        // height 250, start is floor(1.2) = 1 and end is ceil(3.7) = 4, one row past the one at
        // the lower edge.
        float h = itemSize.Y + space;
        float y = scrollContentRoot.AnchoredPosition.Y;
        int start = Math.Clamp((int)MathF.Floor((y - padding.top) / h), 0, itemCount - 1);
        int end = Math.Min(itemCount - 1, (int)MathF.Ceiling((y + scrollViewRoot.Rect.Height - padding.top) / h));

        // Nodes carry no index, so k counts along with the list from the stored start.
        int k = currentItemStartIndex;
        for (LinkedListNode<IItem>? node = allItems.First; node is not null; k++)
        {
            // Taken before the removal, which clears the node's links.
            LinkedListNode<IItem>? next = node.Next;
            if (k < start || k > end)
            {
                IItem row = node.Value;
                onItemHide?.Invoke(row, k);
                RemoveNode(node);
                Release(row);
            }

            node = next;
        }

        if (start < currentItemStartIndex)
        {
            // Runs downwards because each row is put at the front, which keeps the list ascending.
            for (k = currentItemStartIndex - 1; k >= start; k--)
            {
                IItem row = Obtain();
                Show(row, k, h);
                allItems.AddFirst(NodeOf(row));
            }
        }

        currentItemStartIndex = start;
        // The live rows now run from start without a gap, so their count gives the first missing
        // index. Rows already live are not shown again.
        for (k = start + allItems.Count; k <= end; k++)
        {
            IItem row = Obtain();
            Show(row, k, h);
            allItems.AddLast(NodeOf(row));
        }
    }

    /// <summary>
    /// Positions the row before the callback, so the handler sees it in place. Y is negative
    /// because rows stack downwards from the top of the content.
    /// </summary>
    private void Show(IItem row, int index, float h)
    {
        row.RootRectTransform.AnchoredPosition = new Vector2(padding.left, -(padding.top + (h * index)));
        onItemShow?.Invoke(row, index);
    }

    /// <summary>
    /// Takes the last pooled row, which avoids shifting the pool, and instantiates the template
    /// only when the pool is empty. A pooled row still holds its earlier content, so the show
    /// callback must fill it again.
    /// </summary>
    private IItem Obtain()
    {
        IItem row;
        if (itemPool.Count > 0)
        {
            row = itemPool[^1];
            itemPool.RemoveAt(itemPool.Count - 1);
        }
        else
        {
            GameObject template = listTemplateRectTransform?.GameObject
                ?? throw new GameLogicException($"The scroll list on '{Name}' has no row template.");
            GameObject made = Instantiate(template, scrollContentRoot!.Transform);
            made.SetActive(true);
            row = made.GetComponent<IItem>() ?? throw new GameLogicException("game object " + made.Name + " have no component: IItem");
            onItemCreated?.Invoke(row);
        }

        row.RootRectTransform.GameObject.SetActive(true);
        return row;
    }

    private void Release(IItem row)
    {
        row.RootRectTransform.GameObject.SetActive(false);
        itemPool.Add(row);
    }

    private LinkedListNode<IItem> NodeOf(IItem row)
    {
        if (freeNodes.TryPop(out LinkedListNode<IItem>? node))
        {
            node.Value = row;
            return node;
        }

        return new LinkedListNode<IItem>(row);
    }

    /// <summary>
    /// The node must leave the list before it is stacked, since a linked list refuses a node that
    /// still belongs to one.
    /// </summary>
    private void RemoveNode(LinkedListNode<IItem> node)
    {
        allItems.Remove(node);
        freeNodes.Push(node);
    }

    /// <summary>The margins of the content around the rows, in UI units.</summary>
    public sealed class Padding
    {
        public float left;
        public float top;
        public float right;
        public float bottom;
    }
}
