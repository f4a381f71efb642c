<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.10" name="Cold" tilewidth="64" tileheight="160" tilecount="8" columns="0">
 <tile id="0"><image source="../../Textures/World/Cold/Frost.svg" width="64" height="64"/></tile>
 <tile id="1"><image source="../../Textures/World/Cold/FrostDark.svg" width="64" height="64"/></tile>
 <tile id="2"><image source="../../Textures/World/Cold/FrostRime.svg" width="64" height="64"/></tile>
 <tile id="3"><image source="../../Textures/World/Cold/Grate.svg" width="64" height="64"/></tile>
 <tile id="4"><image source="../../Textures/World/Cold/Wall.svg" width="64" height="160"/></tile>
 <tile id="5"><image source="../../Textures/World/Cold/WallRack.svg" width="64" height="160"/></tile>
 <tile id="6"><image source="../../Textures/World/Cold/Void.svg" width="64" height="64"/></tile>
 <tile id="7"><image source="../../Textures/World/Cold/Edge.svg" width="64" height="64"/></tile>
</tileset>
