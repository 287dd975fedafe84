namespace Wrenchtown.Game.Shared;

/// <summary>A food or drink item as the hand sees it; the store's product component implements it.</summary>
public interface IFoodItem
{
    /// <summary>The item is being eaten or drunk (or already was) and can no longer be taken.</summary>
    bool IsEat { get; }
}
