namespace Brevane.Engine.Assets;

/// <summary>Lets a record fill its stored fields before it is written and rebuild itself after it was read.</summary>
public interface ISerializationCallbacks
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
