global using GolfGame.Game.RefData;
global using VORN.Engine.Utility;
global using VORN.ReferenceTable;
