/*
 * Builds the model at showroom detail, adds a contact shadow sized from the body, and hands the
 * model's renderers and a new centre node to the CarInGarage component placed on the same root.
 */
namespace Kerbline.Content.Cars;

/// <summary>The detailed model of a car as the garage shows it.</summary>
internal static class ShowroomCar
{
    public static Node Build(CarDesign design)
    {
        var model = new CarModel(design, CarDetail.Showroom, design.Name);
        var car = model.Root.With(ShowroomSet.ContactShadow("Shadow", design.Body.Length, design.Body.Width));
        return car.With(
            new CarInGarage
            {
                bodyRenderer = model.Body,
                colorModRenderers = model.Painted,
                decalModRenderers = model.Decals,
                centerAxis = car.AddChild("Centre"),
            }
        );
    }
}
