/*
 * Builds each machine, and the ambulance, under an empty room object and checks the shape that
 * animations depend on: a root with the expected name and no renderer of its own, a drawn Body,
 * and each moving part drawn as an object of its own. Machines supplies rows of name, builder and
 * part paths, the theory builds and checks one row at a time, and Draws decides whether a part has
 * anything to show.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Prefabs;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital.Prefabs;

/// <summary>Machines are roots with a baked body and separately drawn moving parts that animations can drive.</summary>
public class MachineTests
{
    /// <summary>
    /// The first string must equal the name that the root ends up with, and the last array holds
    /// paths from that root, so "ElevatorDoors/LeftDoor" is a grandchild. The builders' class is
    /// written with its full namespace because plain Machines would mean this method here.
    /// </summary>
    public static TheoryData<string, Func<Transform, GameObject>, string[]> Machines() => new()
    {
        { "Microscope", p => Kidloom.Hospital.Prefabs.Machines.Microscope(p, Vector3.Zero), ["Eyepiece", "FocusKnob"] },
        { "Centrifuge", p => Kidloom.Hospital.Prefabs.Machines.Centrifuge(p, Vector3.Zero), ["Lid"] },
        { "AnaesthesiaMachine", p => Kidloom.Hospital.Prefabs.Machines.AnaesthesiaMachine(p, Vector3.Zero), ["BellowsLeft", "BellowsRight", "Dial"] },
        { "HeartMonitor", p => Kidloom.Hospital.Prefabs.Machines.HeartMonitor("HeartMonitor", p, Vector3.Zero, pedestal: 1f), ["Screen"] },
        { "XRayMachine", p => Kidloom.Hospital.Prefabs.Machines.XRayMachine(p, Vector3.Zero), ["Screen"] },
        { "Scale", p => Kidloom.Hospital.Prefabs.Machines.HeightScale("Scale", p, Vector3.Zero), ["Headpiece"] },
        { "Stove", p => Kidloom.Hospital.Prefabs.Machines.Stove(p, Vector3.Zero), ["OvenDoor", "Pot"] },
        { "CashRegister", p => Kidloom.Hospital.Prefabs.Machines.CashRegister(p, Vector3.Zero, Palette.Coral), ["Display", "Drawer"] },
        { "ATM", p => Kidloom.Hospital.Prefabs.Machines.Atm(p, Vector3.Zero), ["Screen", "CardSlot"] },
        { "WaterCooler", p => Kidloom.Hospital.Prefabs.Machines.WaterCooler(p, Vector3.Zero), ["Bottle"] },
        { "Incubator", p => Kidloom.Hospital.Prefabs.Machines.Incubator(p, Vector3.Zero), ["Hood"] },
        { "PetScale", p => Kidloom.Hospital.Prefabs.Machines.PetScale(p, Vector3.Zero), ["Display"] },
        { "HandDryer", p => Kidloom.Hospital.Prefabs.Machines.HandDryer(p, Vector3.Zero), ["Nozzle"] },
        { "Television", p => Kidloom.Hospital.Prefabs.Machines.Television(p, Vector3.Zero), ["Screen"] },
        { "Mobile", p => Kidloom.Hospital.Prefabs.Machines.Mobile(p, Vector3.Zero), ["Rotor"] },
        { "Elevator", p => Kidloom.Hospital.Prefabs.Machines.Elevator(p, Vector3.Zero), ["ElevatorDoors/LeftDoor", "ElevatorDoors/RightDoor"] },
        { "Toilet", p => Kidloom.Hospital.Prefabs.Machines.Toilet(p, Vector3.Zero), ["Seat", "FlushButton"] },
        { "SurgeryLamp", p => Kidloom.Hospital.Prefabs.Machines.SurgeryLamp(p, Vector3.Zero), ["Head"] },
        { "Shower", p => Kidloom.Hospital.Prefabs.Machines.Shower(p, Vector3.Zero), ["ShowerHead", "Tap"] },
        { "Ambulance", p => Vehicles.Ambulance(p, Vector3.Zero), ["Beacon", "WheelBack", "WheelFront"] },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_machine_is_a_named_root_with_a_body_and_its_moving_parts_drawn_apart(string name, Func<Transform, GameObject> build, string[] moving)
    {
        using var world = new TestWorld();
        GameObject root = build(new GameObject("Room").transform);
        Assert.Equal(name, root.name);
        // The root only groups: what is drawn belongs to Body and the parts.
        Assert.Null(root.GetComponent<MeshRenderer>());
        Assert.True(Draws(root.transform.Find("Body")), $"{name} has no drawn Body");
        foreach (string part in moving)
            Assert.True(Draws(root.transform.Find(part)), $"{name} has no drawn {part}");
    }

    /// <summary>
    /// A part that is not found arrives as null and gives false, not an exception. Renderer, filter
    /// and a mesh with at least one vertex are all needed, since without one of them nothing would
    /// appear.
    /// </summary>
    private static bool Draws(Transform? t) =>
        t is not null && t.GetComponent<MeshRenderer>() is not null && t.GetComponent<MeshFilter>()?.sharedMesh is { vertexCount: > 0 };
}
