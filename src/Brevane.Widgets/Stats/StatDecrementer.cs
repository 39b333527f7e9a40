/*
 * Spends ComparisonValue of a stat on a click and keeps the button's look and cost label in step
 * with the balance. Creation and SetStat both lead to Bind, which subscribes to the stat instance;
 * its changes, like a new amount, then run UpdateButton. That method stores whether funds are
 * short, and OnClick decides by this stored flag. Values set before creation are only kept, and
 * take effect when OnCreated binds.
 */
namespace Brevane.Widgets.Stats;

/// <summary>A button that spends an amount of a stat, shows the cost and looks disabled while the stat is too low.</summary>
public sealed class StatDecrementer : OnClickHandler
{
    private static readonly StaticSignal<Action<string, StatInstance?, object?, float>> _sigStatDecremented = new();
    private static readonly StaticSignal<Action<string, StatInstance?, float>> _sigInsufficientFunds = new();

    /// <summary>The analytic id, the stat, the object that listens first to <see cref="onSuccess"/>, and the amount.</summary>
    public static Action<string, StatInstance?, object?, float>? sigStatDecremented
    {
        get => _sigStatDecremented.Handlers;
        set => _sigStatDecremented.Handlers = value;
    }

    public static Action<string, StatInstance?, float>? sigInsufficientFunds
    {
        get => _sigInsufficientFunds.Handlers;
        set => _sigInsufficientFunds.Handlers = value;
    }

    public Action? onSuccess;

    private PushButton? _pushButton;
    private StatInstance? _instance;
    private bool _insufficientFunds;
    /// <summary>
    /// Lets setters run before creation without looking up a stat or logging an error.
    /// </summary>
    private bool _isCreated;

    public MarkupText? CostLabel { get; init; }

    /// <summary>The id of a pattern whose one argument is the cost; empty to show the cost alone.</summary>
    public string CostLabelLocalizationId
    {
        get;
        set
        {
            field = value;
            RefreshCostLabel();
        }
    } = "";

    public StatValue Stat { get; private set; } = new();

    public StatScope Scope { get; private set; } = StatScope.Lifetime;

    /// <summary>
    /// Read by GetComparisonValue alone; the funds check, the label and the click use
    /// ComparisonValue.
    /// </summary>
    public bool UseTransient { get; set; } = true;

    /// <summary>A stored value that supplies the amount, when it has an id.</summary>
    public TransientFloat AmountTransient { get; init; } = "";

    /// <summary>The amount to spend.</summary>
    public float ComparisonValue
    {
        get;
        set
        {
            field = value;
            UpdateButton();
        }
    }

    /// <summary>Succeed without taking anything.</summary>
    public bool TestOnly { get; set; }

    /// <summary>Kept for the caller; the button's look follows the funds alone.</summary>
    public bool ForceDisabled
    {
        get;
        set
        {
            field = value;
            UpdateButton();
        }
    }

    public string AnalyticId { get; set; } = "";

    public void SetCostLabelLocalizationId(string id) => CostLabelLocalizationId = id;

    public void SetComparisonValue(float amount) => ComparisonValue = amount;

    public void SetForceDisabled(bool disabled) => ForceDisabled = disabled;

    public float GetComparisonValue() => UseTransient ? AmountTransient.Value : ComparisonValue;

    public void SetStat(string statId, StatScope scope)
    {
        // An unchanged stat and scope keep the present subscription.
        if (statId != Stat.Id || scope != Scope)
        {
            (Stat, Scope) = (statId, scope);
            Bind();
        }
    }

    public void UpdateButton()
    {
        // An empty id counts as not configured and stays silent; only a named stat that cannot be
        // found is logged.
        if (!_isCreated || Stat.Id.Length == 0)
        {
            return;
        }

        if (_instance is null)
        {
            Debug.LogErrorFormat("StatDecrementer - No stat found for {0} scope={1}", Stat.Id, Scope);
            return;
        }

        // The comparison is strict, so a balance of 50 pays a cost of 50, while 49 does not.
        SetInsufficientFunds(_instance.Value < ComparisonValue);
        RefreshCostLabel();
    }

    public void SetInsufficientFunds(bool insufficient)
    {
        if (insufficient != _insufficientFunds)
        {
            _insufficientFunds = insufficient;
            _pushButton?.FakeDisabled = insufficient;
        }
    }

    public void RefreshCostLabel()
    {
        // Without a bound stat there is no unit to format the cost with, so the label keeps its
        // text.
        if (CostLabel is not null && _instance?.Stat is { } stat)
        {
            var cost = StatsManager.FormatUnitValue(stat.UnitId, ComparisonValue);
            CostLabel.SetText(
                CostLabelLocalizationId.Length > 0 ? LocalizationManager.LocalizeFormat(CostLabelLocalizationId, cost) : cost);
        }
    }

    public override void OnClick()
    {
        // Read once up front, so the signals report the amount of this click even if an onSuccess
        // handler changes ComparisonValue.
        var amount = ComparisonValue;
        // Checked before TestOnly, so a test-only button also refuses while funds are short. If
        // TryTake fails, neither signal is raised.
        if (_insufficientFunds)
        {
            sigInsufficientFunds?.Invoke(AnalyticId, _instance, amount);
        }
        else if (TestOnly || Stat.TryTake(Scope, amount))
        {
            onSuccess?.Invoke();
            // The target is null when onSuccess has no handler or its first one is a static
            // method.
            sigStatDecremented?.Invoke(AnalyticId, _instance, onSuccess?.GetInvocationList()[0].Target, amount);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Must be found before Bind: SetInsufficientFunds passes on changes only, so a shortage
        // found earlier would never reach the button.
        _pushButton = Node.GetInChildren<PushButton>(includeInactive: true);
        // Must precede Bind, which otherwise leaves the instance null.
        _isCreated = true;
        Bind();
        if (AmountTransient.Id.Length > 0)
        {
            // The immediate call copies the stored amount into ComparisonValue, replacing what was
            // set there before.
            AmountTransient.AddChangedCallback(OnAmountChanged, callImmediately: true);
        }
    }

    protected override void OnEnabled() => UpdateButton();

    protected override void OnDestroyed()
    {
        // Otherwise the stat instance would keep this button referenced through its handler.
        _instance?.sigOnChanged -= OnStatChanged;
        AmountTransient.RemoveChangedCallback(OnAmountChanged);
    }

    private void Bind()
    {
        // Leaves the old instance before the field is overwritten, so one stat at a time drives
        // the button.
        _instance?.sigOnChanged -= OnStatChanged;
        _instance = _isCreated ? Stat.GetStatInstance(Scope) : null;
        _instance?.sigOnChanged += OnStatChanged;
        UpdateButton();
    }

    /// <summary>
    /// Ignores the reported value, as UpdateButton reads the bound instance again.
    /// </summary>
    private void OnStatChanged(StatInstance instance, double value) => UpdateButton();

    private void OnAmountChanged(string id) => ComparisonValue = AmountTransient.Value;
}
