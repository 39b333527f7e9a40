/*
 * Builds one dot per page from a count in the value store and hands each dot the id of the current
 * page, which the dot then watches by itself. Binding either id goes through Rebind, which moves
 * the callback and rebuilds the row. This class follows the current page as well, but just to play
 * a sound when it changes.
 */
namespace Brevane.Phone.Shell.Lists;

/// <summary>Page dots, whose number and current one come from the value store.</summary>
public sealed class PipsList : BaseList<PipsListItem>
{
    public static readonly Template<PipsList> Template = new(list =>
    {
        list.ItemTemplate = PipsListItem.Template;
        return list.ListContent = Row(Space.S, align: Alignment.Centre);
    });

    private string _tranIntAmountId = "";
    private string _tranCurrentPip = "";
    private int _currentPipIx;

    public SFXPreset? PipChangeSFXPreset { get; set; }

    /// <summary>The number in the store. The dots follow it only at the next <see cref="RefreshList"/>.</summary>
    public int CurrentCount { get; private set; }

    public void SetTranIntAmountId(string id) => Rebind(ref _tranIntAmountId, id, OnPipAmountChanged);

    public void SetTranCurrentPipId(string id) => Rebind(ref _tranCurrentPip, id, OnPipTransientChanged);

    public override void RefreshList()
    {
        if (ListContent is null)
            return;

        Clear();
        // Reads the store afresh instead of CurrentCount. No id, zero or a negative number leaves
        // the row empty.
        for (var count = _tranIntAmountId is "" ? 0 : Transient.GetInt(_tranIntAmountId); count > 0; count--)
        {
            var pip = SpawnItem();
            pip?.SetSelectedTransientId(_tranCurrentPip);
            // Comes after the id is set, so that the dot takes its place in the row and starts
            // fading to the right colour.
            pip?.Refresh();
        }
    }

    protected override void OnDestroyed()
    {
        Transient.RemoveChangedCallback(_tranIntAmountId, OnPipAmountChanged);
        Transient.RemoveChangedCallback(_tranCurrentPip, OnPipTransientChanged);
    }

    private void Rebind(ref string watched, string id, Action<string> onChanged)
    {
        if (id == watched)
            return;

        // Must run before the field is overwritten, or the callback would stay on the old id.
        Transient.RemoveChangedCallback(watched, onChanged);
        watched = id;
        Transient.AddChangedCallback(id, onChanged, callImmediately: true);
        RefreshList();
    }

    private void OnPipAmountChanged(string id) => CurrentCount = Transient.GetInt(id);

    private void OnPipTransientChanged(string id)
    {
        if (Transient.GetInt(id) is var index && index != _currentPipIx)
        {
            _currentPipIx = index;
            SFXManager.PlaySFX(PipChangeSFXPreset);
        }
    }
}
