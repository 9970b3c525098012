using DataLoader.Runtime;

namespace ZanyxMerge.Game.Data;

/// <summary>The item of one record class: makes the run's one record object when it starts.</summary>
/// <typeparam name="T">The record class; its constructor loads it.</typeparam>
public abstract class GameDataItemController<T> : GameDataItem where T : class, IGet, new()
{
    // Made when the item starts, or sooner when a lasting service asks for it in the same frame.
    protected T saveData = null!;

    /// <summary>The record object, reloaded from the store on each call.</summary>
    public override object GetSaveData() => (saveData ??= new T()).GetData();

    protected override void Start()
    {
        saveData ??= new T();
    }
}
