/// <summary>What a storable is, for storages that take only one kind.</summary>
public enum StorableType
{
    Generic = 0,
    FireExtinguisher = 1,
    NewBorn = 2,
    ToyStorePlush = 3,
    LabTube = 4,
    LabBeaker = 5,
    MicroscopePlate = 6,
    Console = 7,
    LabBattery = 8,
    RestaurantDish = 9,
    RestaurantCake = 10,
    Luggage = 11,
    LobbyMagazine = 12,
    Duster = 13,
    Wheelchair = 14,
    Stretcher = 15,
    MedicalChart = 16,
}
