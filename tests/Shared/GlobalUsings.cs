global using System.Numerics;
global using Object = Kidloom.Engine.Core.Object;
global using Random = Kidloom.Engine.Platform.Random;
