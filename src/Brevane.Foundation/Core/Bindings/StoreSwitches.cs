namespace Brevane.Foundation.Core.Bindings;

/// <summary>Ties parts of a template to the on-off numbers of the value store.</summary>
public static class StoreSwitches
{
    /// <summary>Keeps the node active while the number under <paramref name="id"/> is above 0.</summary>
    public static T ShownWhileOn<T>(this T target, string id, bool atFirst = true) where T : ISceneObject =>
        target.With(new TransientVisibility
        {
            Id = id,
            Comparison = TransientVisibility.Criteria.ShowWhenGT,
            Value = atFirst ? 1 : 0,
        });
}
