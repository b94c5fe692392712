global using GolfGame.Game.Equipment;
