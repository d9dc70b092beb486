global using Kidloom.Engine.Core;
global using Kidloom.Engine.Diagnostics;
global using Kidloom.Engine.Timing;
