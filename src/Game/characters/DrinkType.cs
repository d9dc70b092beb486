/// <summary>The drinks a cup can hold and a jug can pour.</summary>
public enum DrinkType
{
    Water = 0,
    Coffee = 1,
    Tea = 2,
    Orange = 3,
    Lemon = 4,
    Banana = 5,
    Apple = 6,
    Strawberry = 7,
    Pear = 8,
    Almond = 9,
    Cocoa = 10,
    Coconut = 11,
    Soy = 12,
    Kiwi = 13,
    Grapes = 14,
    Pitaya = 15,
}
