using Kidloom.Engine.Rendering;

namespace Kidloom.Hospital.Prefabs.Wearables;

/// <summary>
/// Where the hospital keeps its clothes and accessories, where a child would look for them: a
/// clothes rack in the hotel room, gowns by the patients' beds, caps and masks in the operating
/// room, a doctor's things in the office, baby clothes in maternity, a rail of summer clothes, hats
/// and toys in the shops, hats and toys in the play room. Positions are room-local metres on the floor.
/// </summary>
public static class Wardrobe
{
    public static void Place(IReadOnlyList<LocationNavigationController> locations)
    {
        foreach (LocationNavigationController room in locations)
        {
            switch (room.gameObject.name)
            {
                case "HotelRoom": HotelRoom(room); break;
                case "PatientRooms": PatientRooms(room); break;
                case "OperatingRoom": OperatingRoom(room); break;
                case "DoctorsOffice": DoctorsOffice(room); break;
                case "Maternity": Maternity(room); break;
                case "Shops": Shops(room); break;
                case "PlayRoom": PlayRoom(room); break;
            }
        }
    }

    /// <summary>The room's loose-object group, found by name: the room may not be awake yet.</summary>
    private static Transform Loose(LocationNavigationController room) => room.transform.Find(ChildNames.Interactables)!;

    private static Vector3 At(LocationNavigationController room, float x, float y, float z) => room.transform.TransformPoint(new Vector3(x, y, z));

    private static void Rack(LocationNavigationController room, float x, float z, float width, Color frame, params GarmentStyle[] garments)
    {
        Vector3[] slots = ClothesRack.Build(room.transform, new Vector3(x, 0f, z), width, garments.Length, frame);
        for (int i = 0; i < garments.Length; i++) Garments.Make(garments[i].name, Loose(room), slots[i] + new Vector3(0f, 0.01f, 0f), garments[i]);
    }

    private static void HotelRoom(LocationNavigationController room) =>
        Rack(room, 2.0f, 1.8f, 2.2f, Palette.Hex(0xB68CFF), Garments.TShirt, Garments.StripyTop, Garments.Jeans, Garments.Dress);

    private static void PatientRooms(LocationNavigationController room)
    {
        Rack(room, 2.8f, 1.2f, 1.3f, Palette.Sky, Garments.Gown, Garments.Gown with { name = "Gown2", main = Palette.Hex(0xFFC7D9) });
        Accessories.Teddy("Teddy", Loose(room), At(room, 1.0f, 0f, -1.2f), Palette.Hex(0xC98B5B));
    }

    private static void OperatingRoom(LocationNavigationController room)
    {
        Rack(room, 3.0f, 1.2f, 1.4f, Palette.Hex(0x5BC8B8), Garments.Scrubs, Garments.Gown with { name = "Gown" });
        Accessories.SurgicalCap("SurgicalCap", Loose(room), At(room, 1.5f, 0f, -1.6f));
        Accessories.FaceMask("FaceMask", Loose(room), At(room, 2.0f, 0f, -1.7f));
    }

    /// <summary>The doctor's things, and a changing rail for patients who like to dress up.</summary>
    private static void DoctorsOffice(LocationNavigationController room)
    {
        Rack(room, 3.7f, -0.4f, 1.5f, Palette.Sky, Garments.TShirt, Garments.Dress);
        Accessories.Beanie("Beanie", Loose(room), At(room, 1.8f, 0f, -2.0f), Palette.Hex(0x4DB6FF));
        Accessories.HeadMirror("HeadMirror", Loose(room), At(room, 2.5f, 0f, -2.5f));
        Accessories.Glasses("Glasses", Loose(room), At(room, 3.0f, 0f, -2.6f), Palette.Coral);
        Accessories.Teddy("Teddy", Loose(room), At(room, 3.7f, 0f, -2.0f), Palette.Hex(0xC98B5B));
        Accessories.Torch("Torch", Loose(room), At(room, 4.3f, 0f, -2.3f));
    }

    private static void Maternity(LocationNavigationController room)
    {
        Rack(room, 2.8f, 1.2f, 1.2f, Palette.Hex(0xFF8FB1), Garments.Onesie, Garments.BabyRomper);
        Accessories.Rattle("Rattle", Loose(room), At(room, 1.6f, 0f, -2.4f));
    }

    /// <summary>Dressing-up hats in front of the play table, and a teddy and a lollipop by the ball pit, for the children.</summary>
    private static void PlayRoom(LocationNavigationController room)
    {
        Accessories.PartyHat("PartyHat", Loose(room), At(room, 0.5f, 0f, -0.6f));
        Accessories.Crown("Crown", Loose(room), At(room, 1.2f, 0f, -0.5f));
        Accessories.Teddy("Teddy", Loose(room), At(room, 1.7f, 0f, -2.5f), Palette.Hex(0xE8B07A));
        Accessories.Lollipop("Lollipop", Loose(room), At(room, 1.1f, 0f, -2.2f));
    }

    /// <summary>A clothes rail at the back of the shop, hats and toys along the front.</summary>
    private static void Shops(LocationNavigationController room)
    {
        Rack(room, 2.9f, 1.4f, 1.9f, Palette.Hex(0xFF8FB1), Garments.CropTop, Garments.Shorts, Garments.Skirt);
        Accessories.SunHat("SunHat", Loose(room), At(room, -3.2f, 0f, -1.6f));
        Accessories.Beanie("WoollyHat", Loose(room), At(room, -2.4f, 0f, -1.8f), Palette.Hex(0xFF6F61));
        Accessories.Glasses("Sunglasses", Loose(room), At(room, -1.8f, 0f, -1.9f), Palette.Ink);
        Accessories.ChefHat("ChefHat", Loose(room), At(room, -1.2f, 0f, -1.6f));
        Accessories.PartyHat("PartyHat", Loose(room), At(room, -0.6f, 0f, -1.8f));
        Accessories.Crown("Crown", Loose(room), At(room, -0.1f, 0f, -2.0f));
        Accessories.Teddy("Teddy", Loose(room), At(room, 0.5f, 0f, -1.7f), Palette.Hex(0xE8B07A));
        Accessories.Lollipop("Lollipop", Loose(room), At(room, 1.0f, 0f, -1.9f));
    }
}
