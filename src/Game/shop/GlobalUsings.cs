global using GolfGame.Game.Shop;
