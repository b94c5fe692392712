global using GolfGame.Game.Costume;
