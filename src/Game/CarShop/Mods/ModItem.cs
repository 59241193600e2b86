using PriceType = Kerbline.Game.Core.XGameConfigs.PriceType;
using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.CarShop;

/// <summary>One thing that the body shop has for one car. Its price is a plain amount and takes no VIP discount.</summary>
/// <param name="Index">What the save knows it by: the paint's index, the wheel's number or the place in the list.</param>
public sealed record ModItem(
    XGameConfigs.Car Car,
    Slot Slot,
    int Index,
    Sprite? Picture,
    PriceType PriceType,
    int Price
)
{
    /// <summary>The colour of a plain paint, which has no picture.</summary>
    public Color? Paint { get; init; }

    public VideoRule Video { get; init; }

    public enum VideoRule
    {
        Never,
        Always,

        /// <summary>One of a special car's extra video items, which is for sale when the panel opens on it.</summary>
        WhenPicked,
    }

    public bool IsOwned => LocalDB.isCarStateUnlocked(Car.name, Index, Slot);

    /// <summary>A paint that the player's VIP level gives away.</summary>
    public bool IsFree => Slot == Slot.COLOR && Price == 0;

    /// <summary>It still takes money or a video.</summary>
    public bool IsLocked => !IsOwned && !IsFree;
}
