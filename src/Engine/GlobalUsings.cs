global using System.Numerics;
global using Kidloom.Engine.Core;
global using Kidloom.Engine.Diagnostics;
global using Kidloom.Engine.Mathematics;
global using Kidloom.Engine.Timing;
global using Object = Kidloom.Engine.Core.Object;
global using Random = Kidloom.Engine.Platform.Random;
