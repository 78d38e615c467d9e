global using Porchlight.Core;
global using Porchlight.Engine;
