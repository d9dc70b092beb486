using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Rooms;

/// <summary>The veterinary clinic: the vet table, pet baskets, a pet scale, kennels and a bowl of food.</summary>
public static class VetClinicRoom
{
    public static void Furnish(RoomContext c)
    {
        Transform r = c.room;
        Furniture.VetTable("VetTable", r, new Vector3(0.2f, 0f, 1.6f));
        Surfaces.Add(r, new Vector3(0.2f, 1.0f, 1.6f), new Vector2(2.0f, 1.0f));
        for (int i = 0; i < 2; i++)
            Furniture.PetBasket("PetBasket" + (i + 1), r, new Vector3(-3.8f + i * 1.4f, 0f, -1.4f + i * 0.4f), i == 0 ? Palette.Coral : Palette.Lilac);
        Furniture.Kennels("Kennels", r, new Vector3(-2.8f, 0f, 3.2f));
        Surfaces.Add(r, new Vector3(-2.05f, 1.4f, 3.2f), new Vector2(3.0f, 1.1f));
        Machines.PetScale(r, new Vector3(3.2f, 0f, -0.8f));
        Furniture.FoodBowl("FoodBowl", r, new Vector3(-1.2f, 0f, -2.4f));
        Furniture.WallShelf("MedicineShelf", r, new Vector3(2.0f, 3.3f, HospitalLayout.RoomBack - Furniture.WallShelfDepth * 0.5f), 2.4f, Palette.Wood, Palette.Mint, Palette.Peach, Palette.Sky);
        Furniture.Plant(Palette.Peach).Place("Plant", r, new Vector3(5.0f, 0f, -1.4f));
        Answers(c);
    }

    /// <summary>What answers a tap in this room.</summary>
    private static void Answers(RoomContext c)
    {
        // The kennels woof, the baskets purr, the bowl rattles, the medicine shelf and the plant answer.
        RoomAnswers.Squash(c, "Kennels", c.sounds.dog1Pickup, new Vector3(0.75f, 0.55f, 0f), new Vector3(2.8f, 1.1f, 1.1f));
        RoomAnswers.Squash(c, "PetBasket1", c.sounds.cat1Pickup);
        RoomAnswers.Squash(c, "PetBasket2", c.sounds.cat2Pickup);
        RoomAnswers.Squash(c, "FoodBowl", c.sounds.bowlRefill);
        RoomAnswers.Squash(c, "MedicineShelf", c.sounds.OnTapSound, Furniture.WallShelfJarsCentre, Furniture.WallShelfJarsSize(2.4f), 0.08f);
        RoomAnswers.Plant(c);
    }
}
